namespace Marrowfen.Art;

/// <summary>One paint from its deepest shadow to a white highlight.</summary>
internal sealed class Ramp(uint deep, uint shadow, uint body, uint light)
{
    private readonly Color[] _stops = [Color.Hex(deep), Color.Hex(shadow), Color.Hex(body), Color.Hex(light), Color.White];

    /// <param name="shade">−1 is the deepest shadow, 0 the body colour and 1 white.</param>
    public Color At(float shade)
    {
        var position = (Math.Clamp(shade, -1, 1) + 1) * 2;
        var stop = Math.Min((int)position, _stops.Length - 2);
        return Color.Lerp(_stops[stop], _stops[stop + 1], position - stop);
    }
}
