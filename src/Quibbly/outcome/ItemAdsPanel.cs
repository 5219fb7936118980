namespace Quibbly.Outcome;

/// <summary>
/// The help offer of the play scene, as one instance: its content is driven by the play
/// controller; it only keeps itself single and closes.
/// </summary>
public sealed class ItemAdsPanel : Component
{
    private static readonly EngineLocal<ItemAdsPanel> instance = new();

    public static ItemAdsPanel? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    public void CloseBtn() => gameObject.SetActive(false);
}
