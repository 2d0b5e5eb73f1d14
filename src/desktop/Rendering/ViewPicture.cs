using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>The picture of one camera, kept from frame to frame. Its first row is the top one, as in a sprite.</summary>
internal sealed class ViewPicture(int width, int height) : IDisposable
{
    public const int Supersampling = 2;

    /// <summary>As many bands as a frame draws finely, unless it is finishing the picture.</summary>
    public const int StripBands = RedrawPlan.MostFineBandsPerFrame;

    /// <summary>Where fine bands are drawn before they are shrunk into <see cref="Target"/>: a strip of the picture, enlarged.</summary>
    private readonly RenderTarget _enlarged = new(width * Supersampling, StripRows(height) * Supersampling);

    public RenderTarget Target { get; } = new(width, height);

    public RedrawPlan Plan { get; } = new();

    /// <summary>What its pixels and depths take up.</summary>
    public long Bytes => (long)width * height * 8 + (long)_enlarged.Width * _enlarged.Height * 8;

    public (int First, int Count) Rows(BandSpan bands)
    {
        var first = bands.First * height / RedrawPlan.BandCount;
        return (first, bands.End * height / RedrawPlan.BandCount - first);
    }

    /// <summary>From now on drawing goes, enlarged, into the strip, and only into these rows of the picture.</summary>
    /// <param name="count">At most the rows of <see cref="StripBands"/> bands.</param>
    public void BeginEnlarged(int first, int count)
    {
        // The whole picture's viewport, moved down so that the first row lands on the strip's.
        _enlarged.Begin(0, count * Supersampling);
        Rlgl.Viewport(0, -first * Supersampling, width * Supersampling, height * Supersampling);
    }

    /// <summary>Shrinks what <see cref="BeginEnlarged"/> drew into these rows of <see cref="Target"/>.</summary>
    public void ShrinkEnlarged(int first, int count, UiRenderer ui)
    {
        Target.Begin(first, count);
        Rlgl.Viewport(0, first, width, _enlarged.Height / Supersampling);
        ui.Copy(_enlarged.Texture);
    }

    public void Dispose()
    {
        Target.Dispose();
        _enlarged.Dispose();
    }

    // The bands' rows are rounded down at both ends, so a run of them may take one row more than its share.
    private static int StripRows(int height) => height * StripBands / RedrawPlan.BandCount + 1;
}
