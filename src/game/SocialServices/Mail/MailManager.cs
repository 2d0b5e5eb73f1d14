namespace SocialServices;

/// <summary>The signed-in player's mailbox: listening to it, sending to others and deleting from it.</summary>
public sealed class MailManager : Component
{
    public static MailManager instance = null!;

    private IDisposable? _listener;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => _listener?.Dispose();

    public bool IsInitialized()
    {
        if (FirebaseManager.IsInitialized && FirebaseManager.IsLoggedIn)
            return true;

        Logger.Log("MailManager: Please Initialize first.");
        return false;
    }

    public bool IsListening() => _listener is not null;

    /// <summary>Starts listening, in place of any listener before. The document ids decide which mails fill the limit.</summary>
    public void Listen(int limit)
    {
        if (!IsInitialized())
            return;

        StopListening();
        var toPlayer = FirestoreQueryParameter.Equal(nameof(IMailMessage.uid), FirebaseManager.CurrentUser?.UserId);
        _listener = FirestoreManager.instance.ListenData(
            Collection.USER_MAIL,
            [toPlayer, FirestoreQueryParameter.Limit(limit)],
            mails => MailListener.OnReloaded?.Invoke(false, null, mails));
        MailListener.OnListening?.Invoke(false, null, null);
    }

    public void StopListening()
    {
        if (_listener is null)
            return;

        _listener.Dispose();
        _listener = null;
        MailListener.OnStopListening?.Invoke(false, null, null);
    }

    /// <summary>Stamps the mail with its sender and times, and sends it. It expires after <paramref name="expireTime"/> seconds.</summary>
    public void Send(IMailMessage message, double expireTime, Action<FirestoreQueryResult>? callback = null)
    {
        message.sender = FirebaseManager.CurrentUser?.UserId ?? "";
        message.createdAt = Utils.CurrentFirestoreTimestamp;
        message.ttl = Utils.SecondsFromNow(expireTime);
        if (string.IsNullOrEmpty(message.uid) || !FirebaseManager.IsLoggedIn)
        {
            callback?.Invoke(new FirestoreQueryResult());
            return;
        }

        Logger.Log($"{message.sender} - {message.uid}");
        FirestoreManager.instance.CreateData(Collection.USER_MAIL, message, callback);
    }

    public void Delete(string? messageId, Action<FirestoreQueryResult>? callback = null) =>
        FirestoreManager.instance.DeleteData(Collection.USER_MAIL, messageId, callback);
}
