namespace Marrowfen.Engine;

/// <summary>The kind of phone whose paths the game takes. A desktop plays the Android ones.</summary>
public enum DevicePlatform
{
    Android,
    Ios,
}
