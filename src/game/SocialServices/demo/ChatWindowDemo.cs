/*
 * Drives a guild chat window. Start has the subclass initialize the manager, then takes the
 * client, registers as its listener and begins loading the members. From there the client calls
 * back: OnConnected listens to the guild's channel, OnChatStateChange sets the buttons, and the
 * subclass draws the messages, using ShowText to put member names in place of ids.
 */
namespace SocialServices.Demo.Basic;

/// <summary>What the two chat windows share: the guild's channel, the members' names, and buttons that follow the client's state.</summary>
/// <param name="limit">How many messages are listened to.</param>
/// <param name="messageLifeSeconds">After how long a plain message expires.</param>
public abstract class ChatWindowDemo(int limit, double messageLifeSeconds) : GuildAnswerLog, IChatListener
{
    public ChatManager manager = null!;
    public TextField sendMessageText = null!;
    public Template chatItem = null!;
    public Node chatListContent = null!;
    public Button connectButton = null!;
    public Button disconnectButton = null!;
    public Button sendButton = null!;

    protected IChat _chat = null!;

    /// <summary>
    /// Replaced whole by each OnLoadGuildMembers; while it is empty, ShowText falls back to the
    /// sender's id.
    /// </summary>
    private Dictionary<string, object?>[] _members = [];

    /// <summary>
    /// The parentheses end the ?. chain, so Text runs even without a UserManager. Without them the
    /// chain would give null and HasGuild would throw on Length.
    /// </summary>
    public static string GuildId => (UserManager.instance?.CurrentUser).Text(UserField.Guild);

    public static bool HasGuild => GuildId.Length > 0;

    protected override void OnEnable()
    {
        // Clearing has to come before the assignment, or it would drop this window's own handler.
        GuildListener.RemoveAllListeners();
        GuildListener.OnLoadMembers = OnLoadGuildMembers;
    }

    protected override void Start()
    {
        UpdateState(ChatState.Uninitialized);
        InitializeManager();
        // The client is there to read only once InitializeManager has run. Connecting and sending
        // go through _chat, so they need Start to have finished.
        _chat = manager.Client!;
        _chat.Listener = this;
        Run(LoadMembersWhenReady());
    }

    public void Connect() => _chat.Connect();

    public void Disconnect() => _chat.Disconnect();

    public void SendPublicMessage()
    {
        if (CheckGuild() && sendMessageText.Value.Length > 0)
            Send(new ChatMessage(), messageLifeSeconds);
    }

    public void SendPrivateMessage(string uid)
    {
        // Trimming only decides whether to send: " hi " goes out with its spaces, while "   " is
        // not sent and stays in the field.
        if (sendMessageText.Value.Trim(' ').Length == 0)
            return;

        _chat.SendPrivateMessage(new ChatMessage { sender = uid, message = sendMessageText.Value });
        sendMessageText.Value = "";
    }

    public virtual void OnConnected()
    {
        if (HasGuild)
            _chat.Listen([GuildId], limit);
        else
            Logger.Log(ErrorMessage.USER_NO_GUILD);
    }

    public abstract void OnGetPublicMessages(string channel, IChatMessage[] messages);

    public void OnChatStateChange(ChatState state) => UpdateState(state);

    public override void OnLoadGuildMembers(bool isError, Exception? exception, DocumentSnapshot[]? result)
    {
        // The base logs the outcome; a null result then becomes an empty array, which clears the
        // names held so far.
        base.OnLoadGuildMembers(isError, exception, result);
        _members = result.ToMaps();
    }

    /// <summary>Has the manager create its client for the window's message class.</summary>
    protected abstract void InitializeManager();

    protected abstract void LogRefusal(string reason);

    protected bool CheckGuild()
    {
        if (!HasGuild)
            LogRefusal(ErrorMessage.USER_NO_GUILD);
        return HasGuild;
    }

    /// <summary>Sends the message to the guild's channel with the text that was typed.</summary>
    protected void Send(ChatMessage message, double lifeSeconds)
    {
        (message.channel, message.message) = (GuildId, sendMessageText.Value);
        // The text is not checked here, so a caller that skips the check, as the donation request
        // does, can send an empty message.
        _chat.SendPublicMessage(message, lifeSeconds);
        sendMessageText.Value = "";
    }

    protected void ShowText(Node row, string sender, string text) =>
        row.Part<Text>("Message").Value = $"{_members.NameOf(sender) ?? sender}: {text}";

    private static IEnumerator<Wait> LoadMembersWhenReady()
    {
        // GuildId is read after this wait, not when Start runs.
        yield return Wait.Until(() => FirebaseManager.IsInitialized);
        GuildManager.instance.LoadMembers(GuildId, -1);
    }

    private void UpdateState(ChatState state)
    {
        Logger.Log(state);
        // Unknown and undefined states leave the buttons as they were. Of the others,
        // ConnectedToNameServer allows only disconnecting, ConnectedToFrontEnd also sending, and a
        // state named in none of the patterns below disables all three buttons.
        if (state == ChatState.Unknown || !Enum.IsDefined(state))
            return;

        connectButton.Interactable = state is ChatState.Uninitialized or ChatState.Disconnected;
        disconnectButton.Interactable = state is ChatState.ConnectedToNameServer or ChatState.ConnectedToFrontEnd;
        sendButton.Interactable = state is ChatState.ConnectedToFrontEnd;
    }
}
