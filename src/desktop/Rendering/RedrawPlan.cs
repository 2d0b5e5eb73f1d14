namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// Decides which horizontal bands of a camera's picture to draw again. Bands whose contents are the same as last frame are
/// kept. A small change is drawn finely, with smooth edges, at once; a large one is drawn coarsely, which motion hides, and
/// refined a few bands a frame when it has come to rest.
/// </summary>
/// <remarks>
/// A change to more than half of the bands may instead be drawn straight onto the screen, around the bands that are kept. That
/// spares the renderer the wait for the picture to be finished before it can be shown. The bands drawn so are missing from the
/// picture, which draws them coarsely in the next frame that keeps some of it.
/// </remarks>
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
    private readonly bool[] _isInPicture = new bool[BandCount];
    private readonly Work[] _work = new Work[BandCount];
    private readonly List<(BandSpan Bands, bool Fine)> _runs = [];

    private enum Work { None, Coarse, Fine, OnScreen }

    /// <summary>Whether this frame's changes are drawn onto the screen, in <see cref="OnScreen"/>, and none into the picture.</summary>
    public bool IsOnScreen { get; private set; }

    /// <summary>The runs of bands to draw onto the screen this frame.</summary>
    public List<BandSpan> OnScreen { get; } = [];

    /// <summary>The runs of bands that the screen takes from the picture this frame.</summary>
    public List<BandSpan> Kept { get; } = [];

    /// <summary>Notes that something with this hash shows in these bands this frame.</summary>
    public void Note(BandSpan bands, int hash)
    {
        for (var band = bands.First; band < bands.End; band++)
            _contents[band] = HashCode.Combine(_contents[band], hash);
    }

    /// <summary>Ends the frame's notes and answers the runs of bands to draw into the picture.</summary>
    /// <param name="finish">Leaves nothing coarse, whatever it costs.</param>
    /// <param name="canDrawOnScreen">A large change may be drawn straight onto the screen.</param>
    public List<(BandSpan Bands, bool Fine)> Decide(bool finish, bool canDrawOnScreen = false)
    {
        var changed = 0;
        for (var band = 0; band < BandCount; band++)
            changed += _contents[band] != _drawnContents[band] ? 1 : 0;
        IsOnScreen = canDrawOnScreen && !finish && changed > BandCount / 2;
        var isSmallChange = finish || changed <= MostFineBands;
        var refinements = finish ? BandCount : changed <= BandCount / 2 ? RefinedPerFrame : 0;

        for (var band = 0; band < BandCount; band++)
        {
            var isChanged = _contents[band] != _drawnContents[band];
            if (IsOnScreen)
                _work[band] = isChanged || !_isInPicture[band] ? Work.OnScreen : Work.None;
            else if (isChanged)
                _work[band] = isSmallChange ? Work.Fine : Work.Coarse;
            else if (!_isFine[band] && refinements-- > 0)
                _work[band] = Work.Fine;
            else
                _work[band] = _isInPicture[band] ? Work.None : Work.Coarse;
            if (_work[band] != Work.None)
                (_isFine[band], _isInPicture[band]) = (_work[band] == Work.Fine, _work[band] != Work.OnScreen);
            (_drawnContents[band], _contents[band]) = (_contents[band], 0);
        }
        return JoinIntoRuns();
    }

    private List<(BandSpan Bands, bool Fine)> JoinIntoRuns()
    {
        _runs.Clear();
        OnScreen.Clear();
        Kept.Clear();
        for (int first = 0, end = 1; first < BandCount; first = end++)
        {
            while (end < BandCount && _work[end] == _work[first])
                end++;
            var bands = new BandSpan(first, end);
            if (_work[first] is Work.Fine or Work.Coarse)
                _runs.Add((bands, _work[first] == Work.Fine));
            else
                (_work[first] == Work.OnScreen ? OnScreen : Kept).Add(bands);
        }
        return _runs;
    }
}
