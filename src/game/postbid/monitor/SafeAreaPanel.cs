namespace PvkSDK.PostBidSDK;

/// <summary>Anchors the monitor's panel to the screen's safe area.</summary>
public sealed class SafeAreaPanel : Marrowfen.Game.Common.SafeAreaPanel
{
    /// <summary>How far the panel's lower edge lies above the screen's.</summary>
    public float GetBottomOffset()
    {
        var panel = m_panel ?? Rect;
        var halfHeightCanvas = Screen.Height / 2;
        var halfHeightSafeArea = panel.Height / 2;
        var offset = halfHeightCanvas - halfHeightSafeArea + panel.LocalPosition.Y;
        Log.Info($"offset: {offset}");
        Log.Info($"safeAreaHeight: {panel.Height}");
        Log.Info($"halfHeightSafeArea: {halfHeightSafeArea}");
        Log.Info($"halfHeightCanvas: {halfHeightCanvas}");
        return offset;
    }
}
