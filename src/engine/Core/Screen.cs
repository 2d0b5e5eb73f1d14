namespace Marrowfen.Engine;

/// <summary>
/// The screen in UI units, origin at the lower left. It is 1080 x 1920, made taller or wider to suit the window. Pointer
/// positions, the world positions of UI objects and a camera's screen points all use these units; only the window knows pixels.
/// </summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private const float MaxHeight = 2400;
    private const float MaxWidth = 1440;

    /// <summary>Raised after the screen's shape has changed and the UI has been told.</summary>
    public static event Action Resized
    {
        add => Current.Resized += value;
        remove => Current.Resized -= value;
    }

    public static Vector2 Size => Current.Size;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea => Bounds.Shrink(Current.Cutout);

    /// <summary>Window pixels per UI unit.</summary>
    public static float PixelsPerUnit => Current.PixelsPerUnit;

    private static State Current => Runtime.System<State>();

    /// <summary>For the host: takes the shape that fits a window of this many pixels. What is left over is letterboxed.</summary>
    public static void FitTo(int pixelWidth, int pixelHeight, Insets cutout = default)
    {
        var aspect = (float)Math.Max(1, pixelWidth) / Math.Max(1, pixelHeight);
        var size = new Vector2(
            MathF.Round(Math.Clamp(ReferenceSize.Y * aspect, ReferenceSize.X, MaxWidth)),
            MathF.Round(Math.Clamp(ReferenceSize.X / aspect, ReferenceSize.Y, MaxHeight)));
        var state = Current;
        var reshaped = size != state.Size || cutout != state.Cutout;
        state.Size = size;
        state.Cutout = cutout;
        state.PixelsPerUnit = Math.Min(Math.Max(1, pixelWidth) / size.X, Math.Max(1, pixelHeight) / size.Y);
        UiSystem.Current.OnScreenChanged();
        if (reshaped)
            Guard.Run(state.Resized);
    }

    private sealed class State : EngineSystem
    {
        public Vector2 Size = ReferenceSize;
        public Insets Cutout;
        public float PixelsPerUnit = 0.5f;
        public Action? Resized;
    }
}
