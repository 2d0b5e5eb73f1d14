namespace SocialServices.Demo.Basic;

/// <summary>How the demo screens fill their lists: a row is a template whose parts are found by name.</summary>
internal static class DemoRows
{
    public static T Part<T>(this Node row, string name) where T : Component => row.Find(name)!.Require<T>();

    public static void Rebuild<T>(this Node container, Template template, IEnumerable<T> items, Action<Node, T> fill)
    {
        container.DestroyChildren();
        foreach (var item in items)
            fill(template.Instantiate(container), item);
    }

    public static Dictionary<string, object?>[] ToMaps(this DocumentSnapshot[]? documents) =>
        Array.ConvertAll(documents ?? [], document => document.ToDictionary());

    public static T[] To<T>(this DocumentSnapshot[]? documents) where T : new() =>
        Array.ConvertAll(documents ?? [], document => document.ConvertTo<T>());

    /// <summary>The display name in the document of the given user, if it is among these.</summary>
    public static string? NameOf(this Dictionary<string, object?>[] users, string uid) =>
        users.FirstOrDefault(user => user.Text(UserField.UserId) == uid).Value(UserField.DisplayName)?.ToString();
}
