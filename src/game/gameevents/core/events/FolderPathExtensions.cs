namespace PVKGameEvent;

/// <summary>The asset paths of an element's templates and settings.</summary>
public static class FolderPathExtensions
{
    public static string GetVariantPrefabPath(this GameEventElement gameEventElement, string prefabName) =>
        VariantPath(gameEventElement.PrefabFolderPath, prefabName);

    public static string GetConfigFilePath(this GameEventElement gameEventElement, string configFileName) =>
        $"{gameEventElement.ConfigFilesFolderPath}/{configFileName}";

    /// <summary>Where an installer puts a template for the elements of that folder to find.</summary>
    public static string VariantPath(string folder, string prefabName) => $"{folder}/{prefabName}_Variant";

    /// <summary>The settings asset that is named after its class.</summary>
    public static T? LoadConfig<T>(this GameEventElement element) where T : class =>
        Assets.Load<T>(element.GetConfigFilePath(typeof(T).Name));

    /// <summary>Logs an error when the template is missing.</summary>
    public static Template? LoadVariant(this GameEventElement element, string prefabName)
    {
        var template = Assets.Load<Template>(element.GetVariantPrefabPath(prefabName));
        if (template == null)
            Log.Error($"No prefab {prefabName} to load.");
        return template;
    }
}
