namespace Marrowfen.Backend;

/// <summary>A stored document. Its fields hold the values that <see cref="ValueJson"/> reads.</summary>
public sealed record Document(string Id, Map Fields)
{
    internal Map ToMap() => new() { ["id"] = Id, ["fields"] = Fields };

    internal static Document From(Map map) => new(map.Text("id"), map.Child("fields"));

    internal static Map ToResult(IEnumerable<Document> documents) => new() { ["documents"] = documents.Select(each => each.ToMap()) };

    internal static List<Document> FromResult(Map result) => result.Items<Map>("documents").ConvertAll(From);
}
