namespace Marrowfen.Platform;

/// <summary>Values that stand for an action of the server's when they are written.</summary>
public enum FieldSentinel
{
    /// <summary>The server puts its own time into the field.</summary>
    ServerTimestamp,

    /// <summary>The server removes the field.</summary>
    Delete,
}
