namespace Marrowfen.Backend;

/// <summary>Stands in a written document in place of a field's value.</summary>
public enum FieldSentinel
{
    /// <summary>The backend's time of the write.</summary>
    ServerTimestamp,

    /// <summary>Removes the field.</summary>
    Delete,
}
