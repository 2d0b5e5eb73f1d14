namespace Marrowfen.Engine;

/// <summary>Something that is drawn in the UI: an image or a text.</summary>
public abstract class Graphic : LayoutComponent
{
    /// <summary>An image's tint, a text's colour.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public UiEffect Effect { get; set => Change(ref field, value); }

    /// <summary>Adds its quads. Called only after something on the screen has changed; see <see cref="UiComponent.RequestRedraw"/>.</summary>
    protected internal abstract void Paint(UiPainter painter);
}
