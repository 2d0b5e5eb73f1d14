namespace Marrowfen.Engine;

/// <summary>A smooth line through keys in rising order of time, level before the first and after the last. Usable as an ease.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = keys;
    }

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        var next = 1;
        while (_keys[next].Time <= time)
            next++;
        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        var bend = (1 - t) * (SlopeAt(next - 1) * span - rise) - t * (SlopeAt(next) * span - rise);
        return from.Value + t * rise + t * (1 - t) * bend;
    }

    private float SlopeAt(int index)
    {
        var (before, key, after) = (_keys[Math.Max(index - 1, 0)], _keys[index], _keys[Math.Min(index + 1, _keys.Length - 1)]);
        var isInner = index > 0 && index < _keys.Length - 1;
        // Level at a peak or a trough, so that the line does not swing past the key.
        if (isInner && (key.Value - before.Value) * (after.Value - key.Value) <= 0)
            return 0;
        return (after.Value - before.Value) / (after.Time - before.Time);
    }
}
