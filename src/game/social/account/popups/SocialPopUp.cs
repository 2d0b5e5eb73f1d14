namespace SocialServices.Screens;

/// <summary>A popup of the social screens. It is made once, and gets its callbacks and data each time it is shown.</summary>
public class SocialPopUp : Component
{
    private const float OpeningScale = 0.8f;

    public SocialPopUpType PopUpType;
    public RectNode Panel = null!;
    public float DurationIn = 0.2f;
    public float BGAlpha = 0.9f;

    protected Action? actionYes;
    protected Action? actionNo;

    public bool IsShow { get; private set; }

    protected static SocialPopUpManager Host => SocialPopUpManager.Instance;

    /// <summary>Once, when the popup has been made.</summary>
    public virtual void Init() { }

    public virtual void SetUp(Action? actionYes, Action? actionNo, object? data)
    {
        Node.BringToFront();
        ReceiveData(data);
        SetAction(actionYes, actionNo);
    }

    public virtual void OnEnter(bool IsAnim)
    {
        IsShow = true;
        Host.SetAlphaBG(BGAlpha, raycast: true);
        Panel.PopIn(IsAnim ? OpeningScale : 1, DurationIn);
    }

    public virtual void OnExit()
    {
        IsShow = false;
        Panel.SetActive(false);
        SetAction(null, null);
    }

    public virtual void OnClickClose()
    {
        actionNo?.Invoke();
        Host.HidePopUp(PopUpType);
    }

    public virtual void OnClickYes() => actionYes?.Invoke();

    public virtual void ReceiveData(object? data) { }

    public void SetAction(Action? actionYes, Action? actionNo) => (this.actionYes, this.actionNo) = (actionYes, actionNo);
}

/// <summary>The kinds of popup that the host can be asked for.</summary>
public enum SocialPopUpType
{
    None,
    DeleteAccount,
    SetUpProfile,
    LoginFailedFB,
    LoginFailedApple,
    NewAccountFB,
    NewAccountApple,
    SwitchAccount,
    GuildInfor,
    Notice,
    SubView,
}
