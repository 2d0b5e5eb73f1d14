namespace Marrowfen.Engine;

/// <summary>Templates, settings, sprites and sounds by path. Installers add them; each is made when it is first loaded.</summary>
public static class Assets
{
    private static State Current => Runtime.System<State>();

    /// <summary>Adds an asset, or replaces the one at that path.</summary>
    public static void Add<T>(string path, Func<T> create) where T : class
    {
        var state = Current;
        if (!state.ByPath.ContainsKey(path))
        {
            var folder = path[..Math.Max(0, path.LastIndexOf('/'))];
            if (!state.Folders.TryGetValue(folder, out var paths))
                state.Folders[folder] = paths = [];
            paths.Add(path);
        }

        state.ByPath[path] = new Lazy<object>(create);
    }

    /// <summary>Adds a template, named after the last part of its path.</summary>
    public static void AddTemplate(string path, Func<Element> build) => Add(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], build));

    public static void Remove(string path) => Current.ByPath.Remove(path);

    /// <summary>The asset at this path, the same one each time; none when there is none of this type.</summary>
    public static T? Load<T>(string path) where T : class => Current.ByPath.GetValueOrDefault(path)?.Value as T;

    /// <summary>The assets of this type directly in a folder, in the order in which they were added.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class =>
        [.. (Current.Folders.GetValueOrDefault(folder.TrimEnd('/')) ?? []).Distinct().Select(Load<T>).OfType<T>()];

    private sealed class State : EngineSystem
    {
        public Dictionary<string, Lazy<object>> ByPath { get; } = [];
        public Dictionary<string, List<string>> Folders { get; } = [];
    }
}
