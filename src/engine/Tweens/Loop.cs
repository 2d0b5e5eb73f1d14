namespace Marrowfen.Engine;

/// <summary>How a repeating tween begins its next round.</summary>
public enum Loop
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again; each direction is one round.</summary>
    YoYo,

    /// <summary>Goes on from where the last round ended.</summary>
    Incremental,
}
