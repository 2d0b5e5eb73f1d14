namespace Marrowfen.Platform;

/// <summary>
/// An existing document as it was read. Its values are null, bool, long, double, string, <see cref="Timestamp"/>,
/// <c>List&lt;object?&gt;</c> and <c>Dictionary&lt;string, object?&gt;</c>.
/// </summary>
public sealed class DocumentSnapshot(DocumentReference reference, IReadOnlyDictionary<string, object?> fields)
{
    public DocumentReference Reference => reference;

    public string Id => reference.Id;

    /// <summary>A copy of the fields that the caller may change.</summary>
    public Dictionary<string, object?> ToDictionary() => DocumentMapper.ToFields(fields);

    /// <summary>A record filled from the fields by property name; its <c>id</c> receives the document's id.</summary>
    public T ConvertTo<T>() where T : new() => DocumentMapper.ToRecord<T>(Id, fields);
}
