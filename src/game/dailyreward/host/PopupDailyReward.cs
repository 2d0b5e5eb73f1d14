namespace RedeRirov.DailyReward;

/// <summary>Hosts the panel with the built-in calendar in a scene without a screen stack. A scene has one host at most.</summary>
public sealed class PopupDailyReward : Component
{
    public static PopupDailyReward? I { get; private set; }

    public void Show()
    {
        SetVisible(true);
        DailyRewardManager.OnShow?.Invoke();
    }

    public void Hide()
    {
        SetVisible(false);
        DailyRewardManager.OnHide?.Invoke();
    }

    protected override void Awake()
    {
        I = this;
        SetVisible(false);
        DailyRewardButton.OnClick += Show;
        DailyRewardManager.OnCloseClick = Hide;
        Log.Info($"DailyRewardCount: {DailyRewardUtilities.GetDailyRewardCount()}");
        DailyRewardConfig.LoadFromRemoteConfig(ShippedText.Read("daily-reward-calendar.json"));
    }

    protected override void Start() => DailyRewardActionInitializer.Init();

    private void SetVisible(bool isVisible)
    {
        Node.Require<Canvas>().Enabled = isVisible;
        Node.GetOrAdd<Group>().Alpha = isVisible ? 1 : 0;
    }
}
