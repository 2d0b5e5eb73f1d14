using ZEdidaruvo;

/// <summary>Plays haptic impacts unless the player has switched vibration off.</summary>
public sealed class VibrateManager : SingletonMono<VibrateManager>
{
    public void Haptic(Haptic kind) => PavokiLibs.Vibrate.VibrateManager.Haptic(kind);
}
