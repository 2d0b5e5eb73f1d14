namespace PvkSDK.PostBidSDK;

/// <summary>Fits a panel to the part of the screen that no notch or system bar covers.</summary>
public sealed class SafeAreaPanel : Component
{
    private RectNode m_panel => Rect;

    /// <summary>How far the panel's lower edge lies above the screen's.</summary>
    public float GetBottomOffset()
    {
        var halfHeightCanvas = Screen.Height / 2;
        var halfHeightSafeArea = m_panel.Height / 2;
        var offset = halfHeightCanvas - halfHeightSafeArea + m_panel.LocalPosition.Y;
        Log.Info($"offset: {offset}");
        Log.Info($"safeAreaHeight: {m_panel.Height}");
        Log.Info($"halfHeightSafeArea: {halfHeightSafeArea}");
        Log.Info($"halfHeightCanvas: {halfHeightCanvas}");
        return offset;
    }

    protected override void Start()
    {
        var safeArea = Screen.SafeArea;
        if (safeArea.Size == Screen.Size)
            return;
        m_panel.AnchorMin = safeArea.Min / Screen.Size;
        m_panel.AnchorMax = safeArea.Max / Screen.Size;
    }
}
