namespace SocialServices;

/// <summary>Hears a chat client. The events that most listeners have no use for do nothing unless they are implemented.</summary>
public interface IChatListener
{
    void OnConnected();

    void OnDisconnected() { }

    void OnGetPublicMessages(string channel, IChatMessage[] messages);

    void OnGetPrivateMessage(IChatMessage message) { }

    /// <summary>A result is true where this call began listening to the channel at the same position.</summary>
    void OnListened(string[] channels, bool[] results) { }

    void OnIgnored(string[] channels) { }

    void OnUserListened(string channel, string user) { }

    void OnUserIgnored(string channel, string user) { }

    void OnStatusUpdate(string user, int status, bool gotMessage, object? message) { }

    void OnChatStateChange(ChatState state) { }
}
