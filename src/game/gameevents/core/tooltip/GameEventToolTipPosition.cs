namespace PVKGameEvent.ToolTip;

/// <summary>Where the arrow is on the bubble: an Up bubble hangs below its spot, a Down bubble stands above it.</summary>
public enum GameEventToolTipPosition
{
    /// <summary>Whichever turns the bubble towards the middle of the screen.</summary>
    None,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
    UpCenter,
    DownCenter,
}
