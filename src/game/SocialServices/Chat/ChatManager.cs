namespace SocialServices;

/// <summary>The services a chat can run on.</summary>
public enum ChatType
{
    Photon,
    Firestore,
}

/// <summary>Owns one chat client for its whole life, drives it every frame and disconnects it at the end.</summary>
/// <param name="historyPrefix">Where the client stores its histories; null for the library's own place.</param>
public sealed class ChatManager(ChatType chatType = ChatType.Firestore, string? historyPrefix = null) : Component
{
    private readonly ChatType _chatType = chatType;

    public ChatType Type => _chatType;

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public IChat? Client { get; private set; }

    protected override void Update() => Client?.ServiceUpdate();

    protected override void OnAppQuit() => Client?.Disconnect();

    protected override void OnDestroy() => Client?.Disconnect();

    /// <summary>Creates the client for messages of the given class, unless there is one.</summary>
    public void Initialize<T>(Dictionary<string, object?>? parameters = null) where T : IChatMessage, new()
    {
        Client ??= _chatType switch
        {
            ChatType.Firestore => new FirestoreChat<T>(historyPrefix ?? ChatHistory<T>.PREFIX),
            ChatType.Photon => new PhotonChat(),
            _ => null,
        };
        if (Client is null)
            Logger.LogError("Chat type not exist");
    }

    public void AddListener(IChatListener listener) => Client?.Listener = listener;

    public void ClearHistory(string[] channels) => Client?.ClearHistory(channels);
}
