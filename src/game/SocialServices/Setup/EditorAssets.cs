namespace SocialServices;

/// <summary>Loads the settings that ship with the game. Creating and searching assets is set-up tooling, and does nothing here.</summary>
public static class EditorAssets
{
    public static bool HasSetting(string path, string fileName) => LoadSetting<object>(path, fileName) is not null;

    /// <summary>Null when there is no such asset; a running game cannot create one.</summary>
    public static T? LoadSetting<T>(string path, string fileName, bool create = false) where T : class =>
        Assets.Load<T>(string.IsNullOrEmpty(path) ? fileName : $"{path}/{fileName}");

    /// <summary>New, empty settings that are saved nowhere.</summary>
    public static T CreateSetting<T>(string path, string fileName) where T : new()
    {
        CreateFolders($"Assets/Resources/{path}");
        return new T();
    }

    public static List<string> SubFolders(string path) => [];

    public static List<string> FindAssets(string type, string[] folders) => [];

    public static void CreateFolders(string path) { }

    public static bool CopyTemplateAsVariant(string sourcePath, string variantPath) => false;

    public static Template? LoadTemplate(string path) => null;
}
