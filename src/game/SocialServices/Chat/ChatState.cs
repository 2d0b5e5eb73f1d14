namespace SocialServices;

/// <summary>The states of a chat client. The Firestore client is only ever connected to the front end, or disconnected.</summary>
public enum ChatState
{
    Unknown,
    Uninitialized,
    ConnectingToNameServer,
    ConnectedToNameServer,
    Authenticating,
    Authenticated,
    DisconnectingFromNameServer,
    ConnectingToFrontEnd,
    ConnectedToFrontEnd,
    DisconnectingFromFrontEnd,
    QueuedComingFromFrontEnd,
    Disconnecting,
    Disconnected,
}
