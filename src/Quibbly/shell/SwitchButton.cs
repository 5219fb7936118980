/*
 * Draws and flips the sound and music switches, whose state lives in AudioManager rather than in
 * the button. A tap only writes the negated value; the picture follows through the state-changed
 * event that Listen attaches while the component is enabled. Subclasses supply the sprites, the
 * value and the event.
 */
namespace Quibbly.Shell;

/// <summary>A button that shows a switch (picture 0 on, 1 off) and flips it when tapped.</summary>
public abstract class SwitchButton : Component
{
    protected Button? _button;

    protected abstract Sprite?[] Sprites { get; }
    protected abstract bool Value { get; set; }
    protected abstract void Listen(Action<bool> handler, bool on);

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.onClick.AddListener(() => Value = !Value);
        Show(Value);
    }

    protected override void OnEnable()
    {
        Listen(Show, true);
        // A change made while the button was disabled reached no handler here, so the picture is
        // read afresh.
        Show(Value);
    }

    /// <summary>
    /// Delegates compare equal by target and method, so this removes the handler that OnEnable
    /// added.
    /// </summary>
    protected override void OnDisable() => Listen(Show, false);

    private void Show(bool on)
    {
        var sprites = Sprites;
        // Without an Image, or with fewer than two sprites, the old picture stays.
        if (_button?.GetComponent<Image>() is { } img && sprites.Length >= 2) img.sprite = sprites[on ? 0 : 1];
    }
}

/// <summary>The sound switch.</summary>
public sealed class SoundButton : SwitchButton
{
    public Sprite?[] _soundEnableAndDisableSprites = new Sprite?[2];
    protected override Sprite?[] Sprites => _soundEnableAndDisableSprites;
    protected override bool Value { get => AudioManager.IsSoundEnable; set => AudioManager.IsSoundEnable = value; }

    protected override void Listen(Action<bool> handler, bool on)
    {
        if (on) AudioManager.SoundStateChanged += handler; else AudioManager.SoundStateChanged -= handler;
    }
}

/// <summary>The music switch.</summary>
public sealed class MusicButton : SwitchButton
{
    public Sprite?[] _musicEnableAndDisableSprites = new Sprite?[2];
    protected override Sprite?[] Sprites => _musicEnableAndDisableSprites;
    protected override bool Value { get => AudioManager.IsMusicEnable; set => AudioManager.IsMusicEnable = value; }

    protected override void Listen(Action<bool> handler, bool on)
    {
        if (on) AudioManager.MusicStateChanged += handler; else AudioManager.MusicStateChanged -= handler;
    }
}
