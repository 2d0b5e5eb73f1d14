/// <summary>One of the home screen's two chests: a bar while it fills, a pulse and a working button once it is ready.</summary>
public sealed class HomeChest
{
    private const float PulseScale = 1.07f;
    private const float PulseSeconds = 0.5f;

    public Button Button = null!;
    public Element Picture = null!;
    public SkinBar Progress = null!;
    public Element ReadySign = null!;
    public Element Glow = null!;

    /// <summary>Takes the taps while the chest fills, for a chest that has something to say then.</summary>
    public Element? LockedCover;

    public void Show(int done, int goal, float fill)
    {
        var isReady = done >= goal;
        Progress.Show(done, goal);
        Progress.Filling.Fill = fill;
        Progress.SetActive(!isReady);
        LockedCover?.SetActive(!isReady);
        ReadySign.SetActive(isReady);
        Glow.SetActive(isReady);
        Button.Interactable = isReady;

        Picture.KillTweens();
        Picture.Scaled(1);
        if (isReady)
            Picture.ScaleTo(PulseScale, PulseSeconds).Loop(Tween.Forever, Loop.YoYo);
    }
}
