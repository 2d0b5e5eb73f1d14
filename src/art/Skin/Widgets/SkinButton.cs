namespace Marrowfen.Art;

/// <summary>A button of the skin. It lights up under the pointer, gives way when pressed and turns grey when it is disabled.</summary>
public sealed class SkinButton : Button
{
    private const float PressedShade = 0.88f;
    private const float PressedScale = 0.94f;
    private const float HoverLight = 0.12f;

    internal SkinButton() => StateChanged += _ => ShowState();

    /// <summary>Raised as each skin button wakes, so that the game can add its own press behaviour to all of them.</summary>
    public static event Action<SkinButton>? Woke;

    /// <summary>The part that moves when pressed. It covers the button and rests at (0, 0).</summary>
    public RectNode Face { get; } = new RectNode("Face").Stretch();

    /// <summary>None on a button made by <see cref="Skin.Pressable"/>, as is <see cref="Icon"/>.</summary>
    public Text? Label => Look?.Label;

    /// <summary>Inactive on a button that was made without one.</summary>
    public Image? Icon => Look?.Icon;

    /// <summary>How far the face can sink. Zero for a flat button, which shrinks instead.</summary>
    public float Travel => Look is null ? 0 : Sprites.Lip(Rect.Height);

    /// <summary>Switch it off when another component moves and tints the face.</summary>
    public bool ShowsPress { get; set; } = true;

    public bool GreysWhenDisabled { get; set { field = value; ShowState(); } } = true;

    internal RaisedLook? Look { get; set; }

    /// <summary>Repaints a raised button in another colour.</summary>
    public void SetTone(Tone tone) => Look?.Tone = tone;

    protected override void Awake() => Woke?.Invoke(this);

    private void ShowState()
    {
        var group = Node.Require<Group>();
        group.Grey = State == WidgetState.Disabled && GreysWhenDisabled ? 1 : 0;
        Image?.Effect = Image.Effect with { Flash = State == WidgetState.Hovered ? HoverLight : 0 };
        if (!ShowsPress)
            return;

        var isPressed = State == WidgetState.Pressed;
        group.Tint = Color.White.Shaded(isPressed ? PressedShade : 1);
        Face.AnchoredPosition = new Vector2(0, isPressed ? -Travel : 0);
        Face.Scaled(isPressed && Travel == 0 ? PressedScale : 1);
    }
}
