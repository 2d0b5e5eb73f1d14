namespace Marrowfen.Game.Common;

/// <summary>What a button does under the finger: it sinks or shrinks, darkens, clicks and knocks.</summary>
public abstract class PressFeedback : Component, IPointerHandler
{
    public const float ANIMATION_DURATION = 0.1f;

    private const float PressedShade = 0.6f;

    /// <summary>The part that sinks or shrinks.</summary>
    public RectNode? graphic;

    public bool canVibrate = true;
    public bool canPlaySoundActive = true;
    public bool canPlaySoundInActive = true;
    public bool isShadowLike = true;
    public bool isScale;
    public float yOffset = 22;

    private (Graphic Graphic, Color Origin)[]? _tinted;
    private Vector2? _originPos;
    private bool _isPressed;

    public Button Button => field ??= Node.Require<Button>();

    protected abstract string PressSound { get; }
    protected virtual string RefusalSound => "ui_decline";

    protected abstract bool Tints { get; }

    /// <summary>The graphics to darken; with none, everything on the button darkens.</summary>
    protected abstract IReadOnlyList<Graphic> TintedGraphics { get; }

    public void OnPointerDown(Vector2 position)
    {
        if (!Button.Answers)
        {
            if (canPlaySoundInActive)
                PlaySound(RefusalSound);
            return;
        }

        ShowPressed(true);
        if (canPlaySoundActive)
            PlaySound(PressSound);
        if (canVibrate)
            Knock();
    }

    public void OnPointerUp(Vector2 position) => ShowPressed(false);

    /// <summary>Takes the listed graphics' present colours as their resting ones.</summary>
    public void InitTintGraphics() => _tinted = [.. TintedGraphics.Select(tinted => (tinted, tinted.Color))];

    public void Tint() => Shade(PressedShade);

    public void Untint() => Shade(1);

    protected abstract void PlaySound(string name);

    protected abstract void Knock();

    protected abstract void ShowScale(RectNode part, bool pressed);

    protected override void Start()
    {
        // The skin knows which part of its button moves and how far; a flat one shrinks instead.
        if (graphic == null && Button is SkinButton skin)
            (graphic, yOffset, isScale, skin.ShowsPress) = (skin.Face, skin.Travel, isScale || skin.Travel == 0, false);
        if (graphic == null && isShadowLike)
            Log.Error($"The button on {Node.Parent} has no graphic to move.");
    }

    // A button that is hidden under the finger must not come back pressed.
    protected override void OnDisable() => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        if (pressed == _isPressed)
            return;
        _isPressed = pressed;
        if (graphic != null && isShadowLike)
            graphic.AnchoredPosition = (_originPos ??= graphic.AnchoredPosition) - new Vector2(0, pressed ? yOffset : 0);
        if (graphic != null && isScale)
            ShowScale(graphic, pressed);
        if (Tints)
            Shade(pressed ? PressedShade : 1);
    }

    private void Shade(float factor)
    {
        if (IsDestroyed || Node.IsDestroyed)
            return;
        if (_tinted == null)
            InitTintGraphics();
        this.KillTweens();
        foreach (var (tinted, origin) in _tinted!)
            tinted.ColorTo(origin.Shaded(factor), ANIMATION_DURATION).RealTime().OwnedBy(this);

        // A group's tint leaves each graphic's own colour to the screen, which may change it at any time.
        if (_tinted.Length == 0 && Node.GetOrAdd<Group>() is var group)
            Tween.Value(group.Tint, Color.White.Shaded(factor), ANIMATION_DURATION, tint => group.Tint = tint).RealTime().OwnedBy(this);
    }
}
