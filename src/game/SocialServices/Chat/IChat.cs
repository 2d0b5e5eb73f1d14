namespace SocialServices;

/// <summary>A chat client. Messages are sent to channels, and everything it learns goes to its one listener.</summary>
public interface IChat
{
    IChatListener? Listener { get; set; }

    bool IsInitialized();

    void Connect();

    bool IsConnected();

    void Disconnect();

    void ServiceUpdate();

    /// <summary>Follows each channel's newest <paramref name="limit"/> messages.</summary>
    void Listen(string[] channels, int limit);

    /// <summary>Null stops every channel.</summary>
    void StopListening(string[]? channels);

    bool IsListening(string channel);

    /// <summary>The message expires after <paramref name="expireTime"/> seconds.</summary>
    void SendPublicMessage(IChatMessage message, double expireTime);

    void SendPrivateMessage(IChatMessage message);

    /// <param name="written">Told whether the database took the change.</param>
    void UpdatePublicMessage(object? message, Action<bool>? written = null);

    void ClearHistory(string[] channels);
}
