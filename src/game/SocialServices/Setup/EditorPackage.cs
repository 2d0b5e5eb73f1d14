namespace SocialServices;

/// <summary>The set-up tooling's package manager. A running game has no packages to manage.</summary>
public sealed class EditorPackage
{
    public bool LoadingPackage;

    public static EditorPackage I => field ??= new EditorPackage();

    public void InstallPackage(string name) { }

    public void RemovePackage(string name) { }

    public void OnAddPackage() { }

    public void OnRemovePackage() { }
}
