namespace Quibbly.Platform;

/// <summary>
/// Something under the UI that a key stands for (a tube of a board): asked about every key that
/// goes down, before the UI's shortcuts, in the order the components were made. It answers true
/// when it took the key; then nothing else hears of it.
/// </summary>
public interface IKeyTaker
{
    bool TakeKey(KeyCode key);
}
