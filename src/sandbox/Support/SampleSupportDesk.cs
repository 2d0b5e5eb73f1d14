/*
 * Shows a help page and a contact form as one sheet over the game. Requests from the game go
 * through Replies, so their effect comes when the queue runs them and not at the call. Open swaps
 * the sheet held in _screen and marks the game as covered, and Close takes both back. What the
 * player sends is only kept in Messages.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>The support screens: the game's FAQ, and a conversation that goes nowhere. The game is in the background meanwhile.</summary>
public sealed class SampleSupportDesk : ISupportDesk
{
    /// <summary>
    /// Fits the card: 1000 wide less 44 of padding on each side leaves 912.
    /// </summary>
    private const float EntryWidth = 900;

    private Node? _screen;

    public event Action<string>? AuthenticationFailed;

    public ReplyQueue Replies { get; } = new();

    public string? AppId { get; private set; }

    public Recent<IReadOnlyDictionary<string, string>> Logins { get; } = new();

    public Recent<string> Messages { get; } = new();

    public void Install(string appId, string domain, IReadOnlyDictionary<string, object> options) => AppId = appId;

    /// <summary>
    /// The data reaches Logins only when the reply runs; the offline answer raises the event and
    /// records nothing.
    /// </summary>
    public void Login(IReadOnlyDictionary<string, string> userData) =>
        Replies.Post(() => Logins.Add(userData), whenOffline: () => AuthenticationFailed?.Invoke("Offline"));

    public void ShowFaqs(IReadOnlyDictionary<string, object> options) => Replies.Post(() => Open(FaqPage(), Close));

    public void ShowConversation(IReadOnlyDictionary<string, object> options) => Replies.Post(() => Open(Conversation(Close), Close));

    private static StackLayout Entry(Faq.Entry entry) => Card(
        Row(Icon(entry.Picture, 80), Caption(entry.Question, 46)).Spacing(18),
        Sentence(entry.Answer, 38).MaxWidth(EntryWidth).Align(Anchor.Left))
        .Spacing(10).Padding(new Insets(44, 28, 44, 44)).Align(Anchor.Left).Width(1000);

    private SkinPage FaqPage() => Page("HELP", Close,
        ScrollList(null, [Column(Faq.Entries.Select(Entry)).Spacing(16)]).Stretch(new Insets(Bottom: 110)),
        GreenButton("CONTACT US", () => Open(Conversation(BackToFaq), BackToFaq), Icons.Mail).Size(620, 140).At(Anchor.Bottom, y: -56),
        LightSentence("A sample help centre.", 32).At(Anchor.Bottom, y: -120));

    /// <summary>
    /// Callers pass the same action here and to Open, so that the dialog's close and the sheet's
    /// back agree: Close when the game asked for the form, BackToFaq when the help page led to it.
    /// </summary>
    private Element Conversation(Action close)
    {
        var message = InputField("How can we help?");
        var note = Note("A sample conversation. Nothing is sent.");
        var dialog = Dialog("CONTACT US", close, Icon(Icons.Mail, 200), message, GreenButton("SEND", Send), note);
        return Box(Wallpaper(Sprites.Sky), dialog).Stretch();

        void Send()
        {
            if (string.IsNullOrWhiteSpace(message.Value))
                return;
            Messages.Add(message.Value);
            // Cleared after it is stored, so a second press of SEND finds a blank field and adds
            // nothing.
            message.Value = "";
            note.Value = "Thank you! As this is a sample, nobody will reply.";
        }
    }

    private void Open(Element content, Action onBack)
    {
        _screen?.Destroy();
        _screen = Overlay.Sheet("Support", content, onBack);
        // Set again at each change of page but lifted by a single Close, so it has to act as a
        // flag and not as a count.
        Runtime.Current.SetCovered(true);
    }

    private void BackToFaq() => Open(FaqPage(), Close);

    private void Close()
    {
        _screen?.Destroy();
        Runtime.Current.SetCovered(false);
    }
}
