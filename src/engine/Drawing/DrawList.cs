namespace Marrowfen.Engine;

/// <summary>Everything a window needs to draw one frame.</summary>
public sealed partial class DrawList
{
    /// <summary>The UI, back to front.</summary>
    public List<UiQuad> Ui { get; internal set; } = [];

    /// <summary>How many quads at the start of <see cref="Ui"/> lie behind the 3D world (canvases with a negative sort order).</summary>
    public int UiBehindWorld { get; internal set; }

    /// <summary>Changes exactly when <see cref="Ui"/> does.</summary>
    public int UiVersion { get; internal set; }
}
