namespace Quibbly.Platform;

/// <summary>
/// What the focus can rest on: a button, or a place an <see cref="IFocusTaker"/> offers. Its
/// rectangle on the screen and the view that scrolls to keep it in sight are as last seen.
/// </summary>
internal sealed class FocusTarget
{
    private FocusTarget(Button? button, IFocusTaker? taker, int id, string? path, UIRect screen, ScrollRect? keeper)
    {
        Button = button;
        Taker = taker;
        Id = id;
        spotPath = path;
        Screen = screen;
        Keeper = keeper;
    }

    private readonly string? spotPath;

    public Button? Button { get; }
    public IFocusTaker? Taker { get; }
    public int Id { get; }
    public UIRect Screen { get; set; }
    public ScrollRect? Keeper { get; }

    public string Path => Button?.transform.Path ?? spotPath ?? "";

    public static FocusTarget Of(Button button, UIRect screen, ScrollRect? keeper) => new(button, null, 0, null, screen, keeper);
    public static FocusTarget Of(IFocusTaker taker, FocusSpot spot) => new(null, taker, spot.Id, spot.Path, spot.Screen, null);

    /// <summary>The same button, or the same place of the same taker.</summary>
    public bool Same(FocusTarget other) =>
        Button != null ? ReferenceEquals(Button, other.Button) : other.Button == null && ReferenceEquals(Taker, other.Taker) && Id == other.Id;

    /// <summary>Destroyed: nothing can bring it back.</summary>
    public bool Gone => Button != null ? Button.IsDestroyed : Taker is Component { IsDestroyed: true };
}
