namespace Marrowfen.Art;

/// <summary>A progress bar: its filling and the text on it.</summary>
public sealed class SkinBar : Component
{
    /// <summary>Set or tween its <see cref="Image.Fill"/>.</summary>
    public required Image Filling { get; init; }

    public required Text Label { get; init; }

    /// <summary>Fills the bar and writes "3/10" on it.</summary>
    public void Show(int done, int goal)
    {
        Filling.Fill = (float)done / goal;
        Label.Value = $"{done}/{goal}";
    }
}
