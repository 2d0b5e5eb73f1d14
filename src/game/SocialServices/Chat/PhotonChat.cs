/*
 * Stands in for a chat client without contacting any service. IsInitialized logs a hint and
 * returns false, and most operations simply call it for that log line. The public On... methods
 * run the other way: they translate service callbacks into calls on Listener, and wrap raw texts
 * in ChatMessage objects.
 */
namespace SocialServices;

/// <summary>The place kept for the Photon Chat service, which is switched off: every operation says so and does nothing.</summary>
public sealed class PhotonChat : IChat
{
    public const string _version = "1.0";

    public IChatListener? Listener { get; set; }

    public bool IsInitialized()
    {
        // Goes through the info log, so the hint appears only when EnableInfoLog is on.
        Logger.Log("PhotonChat: Enable Photon Chat first! (Tools/Pavoki Services/Social Services/Chat/Photon/Enable)");
        return false;
    }

    public void Connect()
    {
        Logger.Log("PhotonChat: Connect");
        // Both the account id and the loaded user record are checked; either one missing logs the
        // error. Nothing is connected in either case.
        if (string.IsNullOrEmpty(LoginManager.CurrentUser?.UserId) || UserManager.instance?.CurrentUser is null)
            Logger.LogError("PhotonChat: Please login Firebase first.");
    }

    public bool IsConnected() => false;

    public void Disconnect() { }

    public void ServiceUpdate() { }

    /// <summary>
    /// The false result is discarded and OnListened is not raised, so a caller must not wait for
    /// that event.
    /// </summary>
    public void Listen(string[] channels, int limit) => IsInitialized();

    public void StopListening(string[]? channels) => IsInitialized();

    public bool IsListening(string channel) => IsInitialized();

    public void SendPublicMessage(IChatMessage message, double expireTime) => IsInitialized();

    public void SendPrivateMessage(IChatMessage message) => IsInitialized();

    public void UpdatePublicMessage(object? message, Action<bool>? written = null)
    {
        Logger.LogError("PhotonChat: update message not supported.");
        // Answers at once, inside the call, so a caller waiting for the outcome is not left
        // hanging.
        written?.Invoke(false);
    }

    public void ClearHistory(string[] channels) { }

    // What follows is for the service to call, once there is one.

    public void OnConnected() => Listener?.OnConnected();

    public void OnDisconnected() => Listener?.OnDisconnected();

    public void OnSubscribed(string[] channels, bool[] results) => Listener?.OnListened(channels, results);

    public void OnUnsubscribed(string[] channels) => Listener?.OnIgnored(channels);

    public void OnUserSubscribed(string channel, string user) => Listener?.OnUserListened(channel, user);

    public void OnUserUnsubscribed(string channel, string user) => Listener?.OnUserIgnored(channel, user);

    public void OnStatusUpdate(string user, int status, bool gotMessage, object? message) =>
        Listener?.OnStatusUpdate(user, status, gotMessage, message);

    /// <summary>
    /// Senders and messages are paired by position, and the senders set the count. With senders
    /// ["a", "b"] and messages ["hi"], the second message gets an empty text; messages beyond the
    /// last sender are dropped.
    /// </summary>
    public void OnGetMessages(string channel, string[] senders, object?[] messages) =>
        Listener?.OnGetPublicMessages(
            channel, [.. senders.Select((sender, i) => Message(channel, sender, messages.ElementAtOrDefault(i)))]);

    public void OnPrivateMessage(string sender, object? message, string channel) =>
        Listener?.OnGetPrivateMessage(Message(channel, sender, message));

    /// <summary>
    /// Interpolation turns a null text into an empty string and any other object into its ToString
    /// text.
    /// </summary>
    private static ChatMessage Message(string channel, string sender, object? text) =>
        new() { channel = channel, sender = sender, message = $"{text}" };
}
