namespace Marrowfen.Sandbox;

/// <summary>Plays a full-screen sample ad on real time, and removes it at its end or when it is closed.</summary>
internal sealed class AdPlayer : Component
{
    private const float Seconds = 3;
    private const float SecondsBeforeSkip = 1;

    private float _played;

    public required bool SkipsItself { get; init; }

    /// <summary>Carries whether the ad was watched to its end.</summary>
    public required Action<bool> Ended { get; init; }

    public SkinBar Progress { get; set; } = null!;

    public void CloseEarly() => End(watched: false);

    protected override void OnEnable() => ShowProgress();

    protected override void Update()
    {
        _played += Time.RealDelta;
        ShowProgress();
        if (_played >= (SkipsItself ? SecondsBeforeSkip : Seconds))
            End(watched: !SkipsItself);
    }

    private void ShowProgress()
    {
        Progress.Filling.Fill = _played / Seconds;
        Progress.Label.Value = $"{MathF.Ceiling(Math.Max(0, Seconds - _played))}s";
    }

    private void End(bool watched)
    {
        Node.Parent?.Destroy();
        Ended(watched);
    }
}
