using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;

namespace Quibbly.Monetisation.Gift;

/// <summary>
/// The daily gift box of the main menu. It can be opened once a day: 86,399 seconds after the last
/// opening it is due again, and until then its label counts down. Opening it draws a reward in
/// the collect panel; tapped too early it says that the gift is not ready yet.
/// </summary>
public sealed class FreeGift : Component, IFreeGift
{
    public enum GiftState { Close = 0, CanOpen = 1, Open = 2 }

    /// <summary>A day less one second, between two gifts.</summary>
    public const long GiftInterval = 86399;
    public const string OpenAnimation = "box open";
    public const string IdleAnimation = "Idle";

    public Text? timeText;
    public Button? OpenButton;
    /// <summary>The object that carries the <see cref="GoldCollectPanel"/>.</summary>
    public GameObject? CollectCoinPanel;
    public SkeletonAnimation? skeletonAnimation;
    /// <summary>What says the gift is due ("Free gift!"), and what goes with the countdown; each shown only then.</summary>
    public List<GameObject> DueObjects = new();
    public List<GameObject> WaitObjects = new();

    public GiftState giftState = GiftState.Close;
    public GameContext? Context;

    private GameContext Game => Context ?? throw new InvalidOperationException("The daily gift needs the game's context, which its builder sets");

    protected override void Awake() => OpenButton?.onClick.AddListener(OpenGift);

    protected override void Update() => UpdateTimer();

    /// <summary>The countdown, and whether the gift is due.</summary>
    public void UpdateTimer()
    {
        if (giftState != GiftState.Close) return;
        var record = Game.Record;
        var now = Game.Clock.UtcNow.Ticks;
        if (record.LastGiftTime > now)
        {
            // Opened while the computer's clock ran ahead: the wait would last as long as the clock
            // was ahead. A day from now is the longest a player ever waits.
            Log.Warning($"The last gift was opened at {new DateTime(record.LastGiftTime, DateTimeKind.Utc):u}, after the clock's time now ({new DateTime(now, DateTimeKind.Utc):u}); the next gift is due a day from now");
            record.LastGiftTime = now;
        }
        var last = record.LastGiftTime;
        var elapsed = (now - last) / TimeSpan.TicksPerSecond;
        var remaining = GiftInterval - elapsed;
        if (remaining <= 0 || last == 0)
        {
            giftState = GiftState.CanOpen;
            remaining = 0;
        }
        if (timeText != null) timeText.text = TimeLabel(remaining);
        var due = giftState == GiftState.CanOpen;
        foreach (var o in DueObjects) o?.SetActive(due);
        foreach (var o in WaitObjects) o?.SetActive(!due);
    }

    /// <summary>Hours, minutes and seconds, each of at least two digits: 23:59:59.</summary>
    public static string TimeLabel(long remaining)
    {
        var hours = remaining / 3600;
        var minutes = (remaining - hours * 3600) / 60;
        var seconds = remaining - hours * 3600 - minutes * 60;
        return CountText.TwoDigits(hours) + ":" + CountText.TwoDigits(minutes) + ":" + CountText.TwoDigits(seconds);
    }

    /// <summary>The box: the collect panel when the gift is due, otherwise the notice that it is not ready yet.</summary>
    public void OpenGift()
    {
        if (giftState != GiftState.CanOpen)
        {
            Game.Hub._popUpPanel?.ShowNoGift();
            return;
        }
        var game = Game;
        game.Data.LogKeyButton(DataManager.KeyButton.DailyGift);
        giftState = GiftState.Close;
        game.Record.LastGiftTime = game.Clock.UtcNow.Ticks;
        skeletonAnimation?.SetAnimation(0, OpenAnimation, false);
        CollectCoinPanel?.GetComponent<GoldCollectPanel>()?.Show();
    }

    /// <summary>Makes the gift due now, whatever the clock says.</summary>
    public void CanOpenGift() => giftState = GiftState.CanOpen;

    public void CloseGift()
    {
        CollectCoinPanel?.SetActive(false);
        skeletonAnimation?.SetAnimation(0, IdleAnimation, false);
    }
}
