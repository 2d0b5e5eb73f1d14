namespace Marrowfen.Engine;

/// <summary>The strength of a knock from the vibration motor.</summary>
public enum Haptic
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>The vibration motor. A desktop has none, so the knocks are only recorded.</summary>
public static class Haptics
{
    private const int Remembered = 256;

    /// <summary>The latest knocks, oldest first.</summary>
    public static IReadOnlyList<Haptic> Recent => Runtime.System<DeviceSystem>().RecentHaptics;

    public static void Play(Haptic haptic)
    {
        var recent = Runtime.System<DeviceSystem>().RecentHaptics;
        if (recent.Count == Remembered)
            recent.RemoveAt(0);
        recent.Add(haptic);
    }
}
