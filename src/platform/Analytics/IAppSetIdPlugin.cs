namespace Marrowfen.Platform;

/// <summary>Reports the device's app-set id to analytics once it is told that Firebase is up.</summary>
public interface IAppSetIdPlugin
{
    void OnFirebaseInitialized(bool success);
}
