namespace Quibbly.Platform;

/// <summary>
/// Something under the UI that the focus can rest on, as it does on a button: a board's tubes,
/// which are objects of the world. The arrows and Tab move among its places and the buttons alike,
/// by where they are on the screen; Enter or Space (the pad's A) on one of its places presses it.
/// </summary>
public interface IFocusTaker
{
    /// <summary>
    /// Adds the places it offers the focus now: those a tap would reach. The UI skips any whose
    /// middle is off the screen or under an element that catches taps, as it would skip the tap.
    /// </summary>
    void OfferFocus(List<FocusSpot> spots);

    /// <summary>Enter on one of its places: does what a tap there would.</summary>
    void PressFocus(int id);
}
