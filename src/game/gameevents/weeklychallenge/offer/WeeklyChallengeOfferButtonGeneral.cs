/*
 * Holds a place on a screen for the offer's button and takes up room there while the event says
 * so. The first OnShow on an active node starts Register, which waits for the popups and then
 * hands this object to the event. From there Init supplies a template, and the WeeklyChallengeCall
 * methods switch the offer on or off.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The screens that have a button for the weekly offer.</summary>
public enum OfferButtonType
{
    InShop,
    InHome,
}

/// <summary>The place of an offer button. The event gives it the season's template and says whether there is an offer.</summary>
public sealed class WeeklyChallengeOfferButtonGeneral(OfferButtonType offerButtonType) : GameEventNode
{
    public Element? parentTransformToSpawn;

    private Template? _template;
    private Node? _offerButton;
    /// <summary>
    /// The event's last answer, kept so that OnShow can bring the button back after a Hide without
    /// asking again.
    /// </summary>
    private bool _isEnabled;
    private bool _didSetup;

    public bool Initialized { get; private set; }

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public OfferButtonType GetButtonType() => offerButtonType;

    public override bool OnShow()
    {
        if (!_didSetup && Node.ActiveInScene)
            SetupData();
        Show();
        return true;
    }

    public override void OnHide() => Hide();

    public void SetupData() => Run(Register());

    public void Init(Template? template)
    {
        // The old button goes with its template, and the next WeeklyChallengeCallShow builds a new
        // one.
        _offerButton?.Destroy();
        (_template, _offerButton, Initialized) = (template, null, true);
    }

    public void ResetData() => Initialized = false;

    public void WeeklyChallengeCallShow()
    {
        _isEnabled = true;
        // If there was no template, this stays null and a later call tries again.
        _offerButton ??= CreateButton();
        Show();
    }

    public void WeeklyChallengeCallHide()
    {
        _isEnabled = false;
        Hide();
    }

    public void Show() => TakeRoom(_isEnabled);

    public void Hide() => TakeRoom(false);

    protected override void Awake() => Hide();

    private void TakeRoom(bool takes)
    {
        Rect.IgnoresLayout = !takes;
        _offerButton?.Active = takes;
    }

    private Node? CreateButton()
    {
        var button = _template?.Instantiate(parentTransformToSpawn ?? this);
        // The home template carries the Button itself, while the shop's is reached through its
        // ShopButton.
        var control = offerButtonType == OfferButtonType.InHome ? button?.Get<Button>() : button?.Get<ShopButton>()?.Button;
        control?.Clicked += () => PopupManager.Instance?.ShowPopup(PopupID.Offer);
        return button;
    }

    private IEnumerator<Wait> Register()
    {
        var dependency = Dependency.Load<PopupManagerDependency>();
        while (!dependency.Initialized)
            yield return Wait.Frame;
        // Set after the wait, so a registration cut off earlier is started again by a later
        // OnShow.
        _didSetup = true;
        (Owner as WeeklyChallengeGameEvent)?.SetOfferButtonGeneral(this);
    }
}
