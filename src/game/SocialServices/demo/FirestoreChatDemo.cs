namespace SocialServices.Demo.Basic;

/// <summary>The guild's chat on the Firestore client, with messages that others can donate to.</summary>
public sealed class FirestoreChatDemo() : ChatWindowDemo(limit: 10, messageLifeSeconds: 30)
{
    /// <summary>The demo keeps its history apart: stored as its own messages, the game's would lose their kind.</summary>
    public const string HistoryPrefix = "SocialServices_DemoChatHistory";

    private const int DonationLifeSeconds = 24 * 60 * 60;

    public Button donateButton = null!;

    public void SendPublicDonateMessage()
    {
        if (CheckGuild())
            Send(new DonateMessage { isPublic = true }, DonationLifeSeconds);
    }

    public void ClearHistory() => _chat.ClearHistory([GuildId]);

    public override void OnConnected()
    {
        Logger.Log("FIRESTORE: OnConnected");
        base.OnConnected();
    }

    public override void OnGetPublicMessages(string channel, IChatMessage[] messages)
    {
        chatListContent.Rebuild(chatItem, messages.OfType<DonateMessage>(), FillRow);
        Canvas.UpdateLayout();
        chatListContent.GetInParents<ScrollView>()?.VerticalPosition = 0;
    }

    protected override void InitializeManager() => manager.Initialize<DonateMessage>();

    protected override void LogRefusal(string reason) => Logger.LogError(reason);

    private void FillRow(Node row, DonateMessage message)
    {
        ShowText(row, message.sender, ProfanityFilter.I?.ReplaceAll(message.message) ?? message.message);
        row.Part<Button>("Donate").OnClick(() => Donate(message)).SetActive(message.isPublic);
        row.Part<Text>("Donated").Value = message.isPublic ? $"{message.donated}" : "";
        row.Part<Text>("Timestamp").Value =
            message is { isPublic: false, createdAt: Timestamp sent } ? $"{Clock.ToLocal(sent.ToDateTime()):HH:mm:ss}" : "";
    }

    // The gift follows the server's word: it refuses a second donation to one request, and one to the player's own.
    private void Donate(DonateMessage request)
    {
        request.donated++;
        _chat.UpdatePublicMessage(request, counted =>
        {
            if (!counted)
            {
                request.donated--;
                return;
            }
            var gift = new GiftMailMessage { uid = request.sender, message = "Test donate", heart = 1 };
            MailManager.instance?.Send(gift, DonationLifeSeconds, _ => Logger.Log("sent donate"));
        });
    }
}
