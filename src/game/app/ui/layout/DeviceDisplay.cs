/// <summary>Facts about the display.</summary>
public static class DeviceDisplay
{
    /// <summary>Layouts are in canvas units, so no device needs a factor of its own.</summary>
    public const float scaleFactor = 1;
}
