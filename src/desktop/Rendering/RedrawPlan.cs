namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// Decides which horizontal bands of a camera's picture to draw again. Bands whose contents are the same as last frame are
/// kept. A small change is drawn finely, with smooth edges, at once; a large one is drawn coarsely, which motion hides, and
/// refined a few bands a frame when it has come to rest.
/// </summary>
internal sealed class RedrawPlan
{
    public const int BandCount = 24;

    private const int MostFineBands = 4;
    private const int RefinedPerFrame = 2;

    /// <summary>The most bands that a frame draws finely, unless it is told to finish.</summary>
    public const int MostFineBandsPerFrame = MostFineBands + RefinedPerFrame;

    private readonly int[] _contents = new int[BandCount];
    private readonly int[] _drawnContents = new int[BandCount];
    private readonly bool[] _isFine = new bool[BandCount];
    private readonly Work[] _work = new Work[BandCount];
    private readonly List<(BandSpan Bands, bool Fine)> _runs = [];

    private enum Work { None, Coarse, Fine }

    /// <summary>Notes that something with this hash shows in these bands this frame.</summary>
    public void Note(BandSpan bands, int hash)
    {
        for (var band = bands.First; band < bands.End; band++)
            _contents[band] = HashCode.Combine(_contents[band], hash);
    }

    /// <summary>Ends the frame's notes and answers the runs of bands to draw.</summary>
    /// <param name="finish">Leaves nothing coarse, whatever it costs.</param>
    public List<(BandSpan Bands, bool Fine)> Decide(bool finish)
    {
        var changed = 0;
        for (var band = 0; band < BandCount; band++)
            changed += _contents[band] != _drawnContents[band] ? 1 : 0;
        var isSmallChange = finish || changed <= MostFineBands;
        var refinements = finish ? BandCount : changed <= BandCount / 2 ? RefinedPerFrame : 0;

        for (var band = 0; band < BandCount; band++)
        {
            if (_contents[band] != _drawnContents[band])
                _work[band] = isSmallChange ? Work.Fine : Work.Coarse;
            else
                _work[band] = !_isFine[band] && refinements-- > 0 ? Work.Fine : Work.None;
            if (_work[band] != Work.None)
                _isFine[band] = _work[band] == Work.Fine;
            (_drawnContents[band], _contents[band]) = (_contents[band], 0);
        }
        return JoinIntoRuns();
    }

    private List<(BandSpan Bands, bool Fine)> JoinIntoRuns()
    {
        _runs.Clear();
        for (int first = 0, end = 1; first < BandCount; first = end++)
        {
            while (end < BandCount && _work[end] == _work[first])
                end++;
            if (_work[first] != Work.None)
                _runs.Add((new BandSpan(first, end), _work[first] == Work.Fine));
        }
        return _runs;
    }
}
