namespace Marrowfen.Engine;

/// <summary>A mono sound. Its samples are made when first needed, so a game without a sound device never makes them.</summary>
public sealed class SoundClip(string name, float duration, Func<float[]> render)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> _samples = new(render);

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Duration { get; } = duration;

    /// <summary>From −1 to 1, at <see cref="SampleRate"/>. Safe to read from any thread.</summary>
    public float[] Samples => _samples.Value;
}
