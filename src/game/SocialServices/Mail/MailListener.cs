namespace SocialServices;

/// <summary>The hub for the mailbox.</summary>
public static class MailListener
{
    public static SocialAnswer<object>? OnListening;
    public static SocialAnswer<object>? OnStopListening;
    public static SocialAnswer<DocumentSnapshot[]>? OnReloaded;

    public static void RemoveAllListeners()
    {
        OnListening = OnStopListening = null;
        OnReloaded = null;
    }
}

/// <summary>A handler that fits any mailbox event, for binding in a template.</summary>
public delegate void MailEvent(bool isError, Exception? exception, object? result);
