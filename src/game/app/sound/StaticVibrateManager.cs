namespace PavokiLibs.Vibrate;

/// <summary>The vibration switch and haptics for callers that have no scene object at hand.</summary>
public static class VibrateManager
{
    public static bool GetIsVibrate() => GameData.GetIsVibrate();

    public static void SetIsViBrate(int flag) => GameData.SetIsViBrate(flag);

    public static void Haptic(Haptic kind)
    {
        if (GetIsVibrate())
            Haptics.Play(kind);
    }
}
