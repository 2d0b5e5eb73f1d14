/*
 * Keeps the player's mails up to date and links the mailbox to the rest of the game. While enabled
 * it follows logins, which start or stop the listening, and reloads, which replace the mails. Each
 * good snapshot goes to the layer first and then, as a count, to OnMailChange. Other code can
 * count or claim gifts by name here, and the layer does the work.
 */
namespace SocialServices.Screens;

/// <summary>Listens to the signed-in player's mailbox, and holds its mails.</summary>
public sealed class SocialMailManager : Component
{
    /// <summary>
    /// The same list is refilled for each snapshot and is also the one inside MailViewData, so the
    /// layer sees its changes directly.
    /// </summary>
    public readonly List<MailMessageAdvance> messages = [];
    public SocialMailLayer? MailLayer;

    /// <summary>Shown once teams have opened, or a gift is waiting.</summary>
    public Element? HomeButton;

    /// <summary>The name and the count of a gift that was claimed.</summary>
    public static event Action<string, int>? OnReceiveDonate;

    /// <summary>The number of mails, after every snapshot.</summary>
    public static event Action<int>? OnMailChange;

    public static SocialMailManager? Instance { get; private set; }

    public void ShowMail()
    {
        if (MailLayer is null)
            return;
        MailLayer.Show();
        Teams.Game.TrackEvent(Constant.TrackingKey.GUILD_BANK_OPEN);
    }

    public void HideMail() => MailLayer?.Hide();

    public int GetGiftsByName(string giftName) => MailLayer?.GetAllGiftByName(giftName) ?? 0;

    /// <summary>
    /// Without a layer the callback still gets its answer, false, so a caller is not left waiting.
    /// </summary>
    public void UsingGift(string giftName, Action<bool>? callback)
    {
        if (MailLayer is null)
            callback?.Invoke(false);
        else
            MailLayer.OnUsingGift(giftName, callback);
    }

    /// <summary>
    /// An event can be raised only by the class that declares it, so the layer reports a claimed
    /// gift through this method.
    /// </summary>
    internal static void RaiseReceived(GiftMail gift) => OnReceiveDonate?.Invoke(gift.nameGift, gift.countGift);

    /// <summary>
    /// The first manager to start stays the instance; a later one does not replace it.
    /// </summary>
    protected override void Start() => Instance ??= this;

    /// <summary>
    /// A waiting gift shows the button even before teams are unlocked, but not while the social
    /// services are disabled.
    /// </summary>
    protected override void Update() => HomeButton?.SetActive(ISocialServicesData.IsEnabled && (Teams.IsUnlocked || messages.Count > 0));

    protected override void OnEnable()
    {
        SocialListener.OnLoggedIn += OnLoggedIn;
        MailListener.OnReloaded += OnReloadedMails;
    }

    protected override void OnDisable()
    {
        SocialListener.OnLoggedIn -= OnLoggedIn;
        MailListener.OnReloaded -= OnReloadedMails;
    }

    private void OnLoggedIn(bool success)
    {
        // Listening is capped at the number of mails in the settings; a failed login ends it.
        if (success)
            MailManager.instance.Listen(SSSetting.I.MailSetting.LimitListen);
        else
            MailManager.instance.StopListening();
    }

    private void OnReloadedMails(bool isFaulted, Exception? exception, DocumentSnapshot[]? result)
    {
        // A failed reload keeps the mails of the last good snapshot on show.
        if (isFaulted || result is null)
            return;
        messages.Clear();
        messages.AddRange(result.Select(document => document.ConvertTo<MailMessageAdvance>()));
        MailLayer?.OnReloadMail(new MailViewData(messages));
        // Comes last, so a listener that reads the mails or the layer finds them up to date.
        OnMailChange?.Invoke(messages.Count);
    }
}

/// <summary>The mails of the last snapshot.</summary>
public sealed record MailViewData(List<MailMessageAdvance> listMailMessageAdvance);
