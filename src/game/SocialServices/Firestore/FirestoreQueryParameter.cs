namespace SocialServices;

/// <summary>One step of a query: a <see cref="FirestoreQueryMethod"/> and what it works on.</summary>
public sealed class FirestoreQueryParameter
{
    public string Method = "";

    /// <summary>A field and a value for a comparison, a field for an ordering, a count for a limit, a snapshot to start after.</summary>
    public object? Value;

    public static FirestoreQueryParameter Where(string method, string field, object? value) =>
        new() { Method = method, Value = new[] { field, value } };

    public static FirestoreQueryParameter Equal(string field, object? value) => Where(FirestoreQueryMethod.EQUAL, field, value);

    public static FirestoreQueryParameter Descending(string field) =>
        new() { Method = FirestoreQueryMethod.ORDER_DESCENDING, Value = field };

    public static FirestoreQueryParameter Limit(int count) => new() { Method = FirestoreQueryMethod.LIMIT, Value = count };

    public static FirestoreQueryParameter StartAfter(DocumentSnapshot last) =>
        new() { Method = FirestoreQueryMethod.START_AFTER, Value = last };
}
