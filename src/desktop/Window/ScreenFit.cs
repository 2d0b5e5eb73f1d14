namespace Marrowfen.Desktop;

/// <summary>The part of the window, in pixels, that shows the game. The rest is letterbox.</summary>
/// <param name="Size">The same part in screen units.</param>
internal readonly record struct ScreenFit(int Left, int Bottom, int Width, int Height, Vector2 Size)
{
    public float PixelsPerUnit => Width / Size.X;

    /// <summary>The engine's screen as it is now, centred in a window.</summary>
    public static ScreenFit In(int windowWidth, int windowHeight)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * Screen.PixelsPerUnit));
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        return new ScreenFit((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, Screen.Size);
    }
}
