namespace RedeRirov.MissionPass;

/// <summary>A streak of light that sweeps across a card now and then.</summary>
public sealed class BlinkEffect(Image _imageLight, float _startXPosition, float _endXPosition) : Component, IAnimation
{
    private const float SweepSeconds = 1.5f;
    private const float FadeSeconds = 0.3f;
    private const float RestSeconds = 3;
    private const float Brightness = 0.4f;

    private Tween? _sequence;

    public void PlayAnimation()
    {
        StopAnimation();
        ResetPosition();
        _imageLight.Alpha = 0;
        _sequence = Tween.Sequence()
            .Append(_imageLight.MoveAnchoredXTo(_endXPosition, SweepSeconds).Ease(Ease.Linear))
            .Join(_imageLight.FadeTo(Brightness, FadeSeconds).Ease(Ease.Linear))
            .Insert(SweepSeconds - FadeSeconds, _imageLight.FadeTo(0, FadeSeconds).Ease(Ease.Linear))
            .Interval(RestSeconds)
            .Call(ResetPosition)
            .Loop(Tween.Forever).OwnedBy(this);
    }

    public void StopAnimation() => _sequence?.Kill();

    public void ResetPosition() => _imageLight.Rect.AnchoredPosition = _imageLight.Rect.AnchoredPosition with { X = _startXPosition };
}

/// <summary>Plays a particle effect of the pass only while its own object is shown.</summary>
public sealed class UIParticleManager(Particles? particle) : UIParicleManager(particle);
