namespace SocialServices.Screens;

/// <summary>Asks the guild for help, and then stays locked for some hours.</summary>
public abstract class AskButtonController : Component
{
    public Node _activePanel = null!, _disablePanel = null!;
    public Text _textTimer = null!;
    public NoticeGuild _notice = null!;
    public ChatController _chatController = null!;
    public string _keyTimer = "";

    /// <summary>Calls <see cref="NoticeAction"/> in place of showing the toast.</summary>
    public bool customNotice;

    public Action? NoticeAction;

    private static readonly TimeSpan LastSecond = TimeSpan.FromSeconds(1);

    private float currentTime;

    /// <summary>In hours.</summary>
    public abstract int TimeDelayDonate { get; }

    public virtual void OnAsk()
    {
        _chatController.SendPublicDonateMessage();
        StartTimer(HelpKind.Lives.Name);
    }

    public void OnClickDisable()
    {
        if (customNotice)
            NoticeAction?.Invoke();
        else
            _notice.Flash();
    }

    public void ResetDonate() => DurationTimer.ResetTimer(_keyTimer);

    protected void StartTimer(string askedFor)
    {
        Teams.Track(Constant.TrackingKey.GUILD_HELP_ASK, askedFor);
        DurationTimer.SetNextTimeDuration(_keyTimer, TimeDelayDonate);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void FixedUpdate()
    {
        if (_disablePanel.Active && (currentTime += Time.FixedDelta) >= 1)
            Refresh();
    }

    private void Refresh()
    {
        var isFree = DurationTimer.DoneTimer(_keyTimer);
        _activePanel.SetActive(isFree);
        _disablePanel.SetActive(!isFree);
        currentTime = 0;

        // Days count as hours, so a clock that lags the one which started the wait shows all of it; a full day reads as just
        // under one. The last second of a locked button reads as one, not as zero.
        var left = DurationTimer.GetNextTimeDuration(_keyTimer) - DurationTimer.Now - TimeSpan.FromMilliseconds(1);
        left = left < LastSecond ? LastSecond : left;
        _textTimer.Value = $"{(long)left.TotalHours:D2}h {left.Minutes:D2}m {left.Seconds:D2}s";
    }
}

/// <summary>Asks for lives.</summary>
public sealed class AskLiveButtonController : AskButtonController
{
    public override int TimeDelayDonate => Teams.Setting.TimerAskLive;
}

/// <summary>Asks for coins.</summary>
public sealed class AskCoinButtonController : AskButtonController
{
    public override int TimeDelayDonate => Teams.Setting.TimerAskCoin;

    public override void OnAsk()
    {
        _chatController.SendPublicDonateCoinsMessage();
        StartTimer(HelpKind.Coins.Name);
    }
}
