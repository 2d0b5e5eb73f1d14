/*
 * Keeps the guild chat's rows in step with the message snapshots that the client delivers to
 * OnGetPublicMessages. Each snapshot first updates messages already kept, then adds the new ones
 * as rows, counts those not yet seen and decides whether to scroll. OldChatMessageAdvances and
 * _lastTime remember what has been handled, so ForgetMessages has to reset them before another
 * guild's messages arrive. Sending goes through Send, which sets the channel and the lifetime; the
 * rows themselves are added only from snapshots.
 */
using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>Connects the chat client to the guild's channel, sends to it, and turns its snapshots into rows.</summary>
public sealed partial class ChatController : Component, IChatListener
{
    /// <summary>
    /// These values are sent in typeChat and matched again in AddRow, so changing one would leave
    /// messages already stored under the old value without a row.
    /// </summary>
    public const string Normal = "normal", Notification = "notification";

    private const int KeptMessages = 50;
    /// <summary>
    /// In seconds: 604,800 for a message or notification and 86,400 for a request for help.
    /// </summary>
    private const double MessageLife = TimeSpan.SecondsPerDay * 7, RequestLife = TimeSpan.SecondsPerDay;
    private const float FollowDelay = 0.2f, FollowSeconds = 0.4f;
    private const string NoGuild = "User has no guild.";

    public readonly ChatManager _manager = new();
    public ChatTeamView _chatTeamView = null!;
    public string key_lastTimeSeen = "lasttime";

    /// <summary>
    /// Holds each message accepted as fresh, including those that got no row, so that a repeated id
    /// is recognised and later donations can be copied in.
    /// </summary>
    private readonly List<ChatMessageAdvance> OldChatMessageAdvances = [];
    private Timestamp _lastTime;
    /// <summary>
    /// The two end at different times: isFirstLoad with the first snapshot, even an empty one, and
    /// _firstShow with the first that brings a fresh message.
    /// </summary>
    private bool _firstShow = true, isFirstLoad = true;

    public string? GuildId => SocialAccountData.GuildId;

    public bool HasGuild => SocialAccountData.HasGuild;

    /// <summary>None until the chat has been set up, or something has been sent.</summary>
    public IChat? Chat => _manager.Client;

    /// <summary>
    /// Accepts the encoded form that SetLastTimeSeen writes, then a plain date in the current
    /// culture. Anything else gives DateTime.MinValue, which makes the loaded messages count as
    /// unseen.
    /// </summary>
    private DateTime LastTimeSeen =>
        Prefs.GetString(key_lastTimeSeen) is var text && TimeStamps.Decode(text) is { } seen ? seen
        : DateTime.TryParse(text, CultureInfo.CurrentCulture, out var written) ? written
        : DateTime.MinValue;

    public string? UserID() => FirebaseManager.CurrentUser?.UserId;

    public void SetUpChat()
    {
        CreateClient();
        _chatTeamView.init();
    }

    public void Connected() => Chat?.Connect();

    public void Disconnected() => Chat?.Disconnect();

    /// <summary>The next guild's chat starts from its own first message.</summary>
    public void ForgetMessages()
    {
        (_lastTime, _firstShow, isFirstLoad) = (default, true, true);
        OldChatMessageAdvances.Clear();
        _chatTeamView.ChatList.clearAll();
    }

    /// <summary>
    /// Text of only spaces is trimmed to nothing, and Send then drops it.
    /// </summary>
    public void SendPublicMessage(string text) => Send(new() { message = text.Trim(), typeChat = Normal }, MessageLife);

    public void SendPublicNotificationMessage(string text) => Send(new() { message = text, typeChat = Notification }, MessageLife);

    public void SendPublicDonateMessage() => Ask(HelpKind.Lives);

    public void SendPublicDonateCoinsMessage() => Ask(HelpKind.Coins);

    public void SetLastTimeSeen() => Prefs.SetString(key_lastTimeSeen, TimeStamps.Encode(Clock.Now));

    /// <summary>Answers whether the read succeeded, whether the player's document exists, and the document.</summary>
    public void LoadUser(Action<bool, bool, Map?> callback) => FirestoreManager.instance.GetData(
        Collection.USER, UserID(), read => callback(read.Success, read.DocSnapshot is not null, read.DocSnapshot?.ToDictionary()));

    public void OnConnected()
    {
        if (GuildId is { Length: > 0 } channel)
            Chat?.Listen([channel], KeptMessages);
        else
            Logger.Log(NoGuild);
    }

    public void OnDisconnected() => Logger.Log("Disconnect!");

    public void OnGetPublicMessages(string channel, IChatMessage[] messages)
    {
        var all = messages.OfType<ChatMessageAdvance>().ToList();
        // Has to be read before rows are added, since a new row moves the end of the list away
        // from where the player was.
        var wasAtEnd = _chatTeamView.IsAtEnd;
        // Runs before the fresh messages join the kept list, so only messages from earlier
        // snapshots are compared.
        ApplyUpdates(all);

        // A message from the stored history comes back with a finer time when it is updated, and is still the same message.
        var fresh = all.FindAll(message =>
            CreatedAt(message).CompareTo(_lastTime) > 0 && !OldChatMessageAdvances.Exists(kept => kept.id == message.id));
        OldChatMessageAdvances.AddRange(fresh);
        fresh.ForEach(AddRow);

        var lastSeen = LastTimeSeen;
        if (fresh.Count(message => LocalTimeOf(message) > lastSeen) is > 0 and var unseen)
            SocialGuildManager.RaiseNewMessages(unseen);
        // Takes the last element as the newest, so the snapshot must be in ascending order of
        // time. An empty one leaves the bound as it was.
        if (all.Count > 0)
            _lastTime = CreatedAt(all[^1]);
        Follow(fresh, wasAtEnd);

        // Someone joined or left.
        if (!isFirstLoad && fresh.Exists(message => message.typeChat == Notification))
            Teams.Manager.Reload();
        // Cleared last because Follow and the reload check both need to know whether this was the
        // first snapshot; old join notices in it should not reload the team.
        isFirstLoad = false;
    }

    internal static DateTime LocalTimeOf(ChatMessageAdvance message) => Clock.ToLocal(CreatedAt(message).ToDateTime());

    /// <summary>
    /// A createdAt that holds no Timestamp becomes the default value, which is never later than
    /// _lastTime, so such a message is not taken as fresh.
    /// </summary>
    private static Timestamp CreatedAt(ChatMessageAdvance message) => message.createdAt as Timestamp? ?? default;

    /// <summary>
    /// Called by SetUpChat and again for each message that Send accepts, so sending also works
    /// before the chat has been set up.
    /// </summary>
    private IChat CreateClient()
    {
        _manager.Initialize<ChatMessageAdvance>();
        _manager.AddListener(this);
        return _manager.Client!;
    }

    private void Ask(HelpKind kind) => Send(new() { message = kind.Request, typeChat = kind.TypeChat, isPublic = true }, RequestLife);

    private void Send(ChatMessageAdvance message, double seconds)
    {
        message.channel = GuildId ?? "";
        if (!HasGuild)
            Logger.LogError(NoGuild);
        else if (message.message != "")
            CreateClient().SendPublicMessage(message, seconds);
    }

    private void ApplyUpdates(List<ChatMessageAdvance> messages)
    {
        foreach (var kept in OldChatMessageAdvances)
        {
            // Skips a kept message that is absent from the snapshot or whose update time is
            // unchanged. Without a Timestamp in updatedAt nothing proves it unchanged, so it is
            // copied and redrawn each time.
            if (ChatTeamView.GetDonate(messages, kept.id) is not { } now
                || (now.updatedAt is Timestamp && now.updatedAt.Equals(kept.updatedAt)))
                continue;
            (kept.donated, kept.idMemberDonate, kept.updatedAt) = (now.donated, now.idMemberDonate, now.updatedAt);
            _chatTeamView.UpdateDonateSlider(kept);
        }
    }

    private void AddRow(ChatMessageAdvance message)
    {
        // A request is open only until its ttl. With a lifetime of one day, one loaded from the
        // history 25 hours after it was sent gets no row.
        var isOpenRequest = message.isPublic && Clock.UtcNow < message.ttl.ToDateTime();
        ChatTeamView.TypeChat? type = message.typeChat switch
        {
            Normal => ChatTeamView.TypeChat.chat,
            Notification => ChatTeamView.TypeChat.notification,
            nameof(ChatTeamView.TypeChat.donate_live) when isOpenRequest => ChatTeamView.TypeChat.donate_live,
            nameof(ChatTeamView.TypeChat.donate_coin) when isOpenRequest => ChatTeamView.TypeChat.donate_coin,
            _ => null,
        };
        if (type is { } shown)
            _chatTeamView.AddMessage(message, shown);
    }

    // A player who has scrolled back to read is moved only by a message of their own.
    private void Follow(List<ChatMessageAdvance> fresh, bool wasAtEnd)
    {
        if (fresh.Count == 0)
            return;
        // The first messages shown jump straight to the end, with no animation.
        if (_firstShow)
            _chatTeamView.ScrollRectSnapTo();
        _firstShow = false;

        var hasOwn = fresh.Exists(message => message.sender == UserID());
        // Waits a moment before the animated scroll. For example, someone else's message arriving
        // while the player reads older rows moves nothing, but the player's own message scrolls
        // down from anywhere.
        if (hasOwn || wasAtEnd)
            After(FollowDelay, () => _chatTeamView.ScrollRectSnapAnimation(FollowSeconds));
        // Left out on the first load, where the player's own messages come from the history and
        // were not just sent.
        if (hasOwn && !isFirstLoad)
            _chatTeamView.PlayAnimationLastChat();
    }
}
