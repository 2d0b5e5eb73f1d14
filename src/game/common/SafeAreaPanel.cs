namespace Marrowfen.Game.Common;

/// <summary>Anchors a panel to the part of the screen that no notch or system bar covers.</summary>
public class SafeAreaPanel : Component
{
    /// <summary>The panel to fit; its own object when there is none.</summary>
    public RectNode? m_panel;

    protected override void Start()
    {
        var safe = Screen.SafeArea;
        if (safe.Size == Screen.Size)
            return;
        var panel = m_panel ?? Rect;
        (panel.AnchorMin, panel.AnchorMax) = (safe.Min / Screen.Size, safe.Max / Screen.Size);
    }
}
