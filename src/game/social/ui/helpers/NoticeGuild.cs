namespace SocialServices.Screens;

/// <summary>A short message that stays for a second and then fades out.</summary>
public sealed class NoticeGuild : Component
{
    private const float StaySeconds = 1;

    public Image _image = null!;
    public Text _text = null!;

    private Sequence? _sequence;

    /// <param name="delay">Not used: every toast stays equally long.</param>
    /// <param name="timer">The length of the fade.</param>
    public void Show(float delay, float timer)
    {
        Show();
        FadeOut(delay, timer);
    }

    public void Show()
    {
        _sequence?.Kill();
        (_image.Color, _text.Color) = (_image.Color.WithAlpha(1), _text.Color.WithAlpha(1));
        SetActive(true);
    }

    public void Hide() => SetActive(false);

    /// <inheritdoc cref="Show(float, float)"/>
    public void FadeOut(float delay, float timer) =>
        _sequence = Tween.Sequence().Interval(StaySeconds).Append(_image.FadeTo(0, timer)).Join(_text.FadeTo(0, timer)).Call(Hide)
            .OwnedBy(this);
}
