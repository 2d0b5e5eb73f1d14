namespace Marrowfen.Desktop.Rendering;

/// <summary>The picture of one camera, kept from frame to frame. Its first row is the top one, as in a sprite.</summary>
internal sealed class ViewPicture(int width, int height) : IDisposable
{
    public const int Supersampling = 2;

    public RenderTarget Target { get; } = new(width, height);

    /// <summary>Where fine bands are drawn before they are shrunk into <see cref="Target"/>.</summary>
    public RenderTarget Enlarged { get; } = new(width * Supersampling, height * Supersampling);

    public RedrawPlan Plan { get; } = new();

    /// <summary>What its pixels and depths take up.</summary>
    public long Bytes => (long)width * height * 8 * (1 + Supersampling * Supersampling);

    public (int First, int Count) Rows(BandSpan bands)
    {
        var first = bands.First * height / RedrawPlan.BandCount;
        return (first, bands.End * height / RedrawPlan.BandCount - first);
    }

    public void Dispose()
    {
        Target.Dispose();
        Enlarged.Dispose();
    }
}
