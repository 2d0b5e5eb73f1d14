/*
 * Follows chat channels with live database queries and reports everything to the single Listener.
 * Listen starts one query per channel, TryListen limits it to messages newer than the stored
 * history, and OnSnapshot saves each result before passing on the saved list. _listeners and
 * _history are keyed by channel and change together: TryListen fills both and StopListening
 * empties both. Sending and updating only write to the database; neither calls the listener
 * itself, so a written message reaches the player through the channel's query.
 */
using static SocialServices.FirestoreQueryParameter;

namespace SocialServices;

/// <summary>Chat over the database: one live query for each channel, folded into a history that survives restarts.</summary>
/// <param name="historyPrefix">The name of the stored histories; see <see cref="ChatHistory{T}"/>.</param>
public sealed class FirestoreChat<T>(string historyPrefix = ChatHistory<T>.PREFIX) : IChat where T : IChatMessage, new()
{
    private const string UpdatedAt = nameof(IChatMessage.updatedAt);

    private readonly Dictionary<string, IDisposable> _listeners = [];
    private readonly Dictionary<string, ChatHistory<T>> _history = [];

    public IChatListener? Listener { get; set; }

    public bool IsInitialized()
    {
        if (!IsConnected())
            Logger.Log("FirestoreChat: Please Initialize first.");
        return IsConnected();
    }

    public bool IsConnected() => FirebaseManager.IsInitialized && FirebaseManager.IsLoggedIn;

    public bool IsListening(string channel) => IsInitialized() && _listeners.ContainsKey(channel);

    /// <summary>
    /// Opens nothing: readiness comes from FirebaseManager, so this only raises the two events, the
    /// state change before OnConnected.
    /// </summary>
    public void Connect()
    {
        Listener?.OnChatStateChange(ChatState.ConnectedToFrontEnd);
        Listener?.OnConnected();
    }

    public void Disconnect()
    {
        // Queries stop first, so OnIgnored reaches the listener before the disconnected events.
        StopListening(null);
        Listener?.OnChatStateChange(ChatState.Disconnected);
        Listener?.OnDisconnected();
        Logger.Log("FirestoreChat: Disconnect");
    }

    public void Listen(string[] channels, int limit)
    {
        if (!IsInitialized())
            return;

        // Channels are tried in order, so a repeated name succeeds only once: ["a", "a"] gives
        // [true, false] when "a" was not yet followed.
        var results = Array.ConvertAll(channels, channel => TryListen(channel, limit));
        Listener?.OnListened(channels, results);
    }

    /// <summary>Needs no signed-in player: listeners that outlived a sign-out must still be stoppable.</summary>
    public void StopListening(string[]? channels)
    {
        // The keys are copied into an array because the loop removes entries from _listeners, and
        // because OnIgnored needs the names afterwards.
        channels ??= [.. _listeners.Keys];
        foreach (var channel in channels)
        {
            // A channel that is not followed is skipped here but still appears in the names given
            // to OnIgnored.
            if (!_listeners.Remove(channel, out var registration))
                continue;

            Logger.Log($"StopListening {channel}");
            registration.Dispose();
            _history.Remove(channel);
        }
        Listener?.OnIgnored(channels);
    }

    public void SendPublicMessage(IChatMessage message, double expireTime)
    {
        if (!IsInitialized())
            return;

        // CurrentUser cannot be null here, because IsInitialized has just required a signed-in
        // user.
        message.sender = FirebaseManager.CurrentUser!.UserId;
        message.createdAt = message.updatedAt = Utils.CurrentFirestoreTimestamp;
        // The expiry is worked out from the local clock, while the two times above are filled in
        // by the server.
        message.ttl = Utils.SecondsFromNow(expireTime);
        FirestoreManager.instance.CreateData(Collection.USER_CHAT, message);
    }

    public void UpdatePublicMessage(object? message, Action<bool>? written = null)
    {
        if (message is not IChatMessage edited)
        {
            written?.Invoke(false);
            return;
        }

        // A fresh update time is what brings the message to every listener of the channel again.
        edited.updatedAt = Utils.CurrentFirestoreTimestamp;
        // An empty id, or Firebase not being ready, also comes back through this callback as
        // false.
        FirestoreManager.instance.UpdateData(Collection.USER_CHAT, edited.id, edited, result => written?.Invoke(result.Success));
    }

    public void SendPrivateMessage(IChatMessage message) { }

    public void ServiceUpdate() { }

    /// <summary>A channel that is being listened to keeps its messages in memory, and stores them again with the next change.</summary>
    public void ClearHistory(string[] channels)
    {
        // A channel without a history in memory gets a temporary one, so that its stored messages
        // can be cleared without listening to it.
        foreach (var channel in channels)
            (_history.GetValueOrDefault(channel) ?? new ChatHistory<T>(channel, historyPrefix)).ClearHistory();
    }

    private bool TryListen(string channel, int limit)
    {
        if (_listeners.ContainsKey(channel))
            return false;

        var history = _history[channel] = new ChatHistory<T>(channel, historyPrefix);
        // With stored messages the query asks only for later updates: if the last was updated at
        // 12:00:05, that one is not fetched again. With none there is no lower bound, and the
        // newest messages up to the limit arrive.
        FirestoreQueryParameter[] sinceStored =
            history.GetLastUpdatedMessage() is { } last ? [Where(FirestoreQueryMethod.GREATER, UpdatedAt, last.updatedAt)] : [];
        Logger.Log($"Listening ChatData ({channel})...");
        _listeners[channel] = FirestoreManager.instance.ListenData(
            Collection.USER_CHAT,
            [Equal(nameof(IChatMessage.channel), channel), .. sinceStored, Descending(UpdatedAt), Limit(limit)],
            documents => OnSnapshot(history, documents, limit));
        return true;
    }

    /// <summary>
    /// Saving comes first because the listener is given the saved history, not just the documents
    /// of this snapshot.
    /// </summary>
    private void OnSnapshot(ChatHistory<T> history, DocumentSnapshot[] documents, int limit)
    {
        Logger.Log($"Received: {documents.Length}");
        history.Save(history.Channel, [.. documents.Select(document => document.ConvertTo<T>())], limit);
        Listener?.OnGetPublicMessages(history.Channel, history.SaveData.MessageArray);
    }
}
