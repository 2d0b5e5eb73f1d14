namespace Marrowfen.Engine;

/// <summary>Raises <see cref="Clicked"/> when it is tapped.</summary>
public class Button : Widget
{
    public event Action? Clicked;

    /// <summary>The picture of the button itself, if it has one.</summary>
    public Image? Image { get; set; }

    /// <summary>What <see cref="Image"/> shows while the button is held.</summary>
    public Sprite? PressedSprite { get; set; }

    public void ClearListeners() => Clicked = null;

    private protected override void OnClicked() => Guard.Run(Clicked);

    private protected override void OnStateChanged() => Image?.SpriteOverride = State == WidgetState.Pressed ? PressedSprite : null;
}
