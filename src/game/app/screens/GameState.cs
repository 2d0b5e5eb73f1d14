/// <summary>The base of every full-screen state and popup. Screens never show each other; they ask <see cref="StateManager"/>.</summary>
public class GameState : Component
{
    public const float BackgroundAlpha = 0.98f;

    private const float SmallScale = 0.9f;
    private const float GoBackSeconds = 0.3f;

    /// <summary>The panel that grows in and shrinks out.</summary>
    public RectNode moveablePanel = null!;

    /// <summary>Dims what lies behind the panel.</summary>
    public Image? background;

    public float durationIn = 0.4f;
    public float durationOut = 0.4f;

    /// <summary>Copies of this popup come from the object pool instead of being made and destroyed.</summary>
    public bool IsPool;

    /// <summary>Kept by the screens that others ask about.</summary>
    public bool IsExited = true;

    private Vector2 _anchorMin;
    private Vector2 _anchorMax;

    public Canvas Canvas => field ??= Node.Require<Canvas>();

    /// <summary>Fades the whole screen.</summary>
    public Group CanvasGroup => field ??= Node.GetOrAdd<Group>();

    /// <summary>The name by which the screen is asked for, whether it is a scene object or a copy of a template.</summary>
    public string ScreenName => Node.Name.Replace(Template.CopySuffix, "");

    public virtual void Init() => (_anchorMin, _anchorMax) = (moveablePanel.AnchorMin, moveablePanel.AnchorMax);

    public virtual void OnEnter(bool isAnim)
    {
        if (isAnim)
            background?.Alpha = BackgroundAlpha;
        EnterPanel(isAnim);
    }

    public virtual void OnExit(bool isAnim)
    {
        if (isAnim)
        {
            moveablePanel.KillTweens();
            moveablePanel.ScaleTo(SmallScale, durationOut).Then(() => Canvas.Enabled = false);
        }
        else
        {
            RestoreAnchors();
        }
    }

    public virtual void GoBack() => moveablePanel.GoBack(_anchorMin, _anchorMax, GoBackSeconds, Ease.OutBack);

    public virtual void OnKeyBack()
    {
    }

    /// <summary>The panel's part of the entry, without the background.</summary>
    protected void EnterPanel(bool isAnim)
    {
        moveablePanel.KillTweens();
        if (isAnim)
        {
            moveablePanel.Scaled(SmallScale).ScaleTo(1, durationIn);
        }
        else
        {
            // An earlier exit has left the panel small.
            moveablePanel.Scaled(1);
            RestoreAnchors();
        }
    }

    /// <summary>Makes the screen opaque again, also in the middle of <see cref="FadeOut"/>.</summary>
    protected void ShowOpaque()
    {
        CanvasGroup.KillTweens();
        CanvasGroup.Alpha = 1;
    }

    protected Tween FadeOut() => CanvasGroup.FadeTo(0, durationOut);

    private void RestoreAnchors() => (moveablePanel.AnchorMin, moveablePanel.AnchorMax) = (_anchorMin, _anchorMax);
}
