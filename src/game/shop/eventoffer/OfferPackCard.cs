/// <summary>A pack's card in a seasonal offer: locked, on offer or taken.</summary>
public abstract class OfferPackCard : Component
{
    private const float VeilAlpha = 0.9f;
    private const float FadeSeconds = 0.3f;

    public Element LockPart = null!, ActivePart = null!, DonePart = null!;
    public Button PurchaseButton = null!;
    public Image ImageLock = null!, ImageCheck = null!;

    /// <summary>The veil over a taken pack.</summary>
    public Image ImageDone1 = null!;

    /// <summary>
    /// When false, the card never touches the alpha of ImageDone1, so the veil keeps the look that
    /// its template gave it.
    /// </summary>
    protected virtual bool FadesVeil => true;

    /// <summary>Stamps a tick onto a pack that has just been taken.</summary>
    public static void Stamp(Image tick, float delay)
    {
        // Set at once, not after the delay, so that the tick is invisible while it waits. With a
        // delay of 0 it begins to land at 0.3 seconds, as the veil finishes fading in, and rests
        // at 0.6.
        tick.Scaled(2).Alpha = 0;
        tick.FadeTo(1, FadeSeconds).Delay(delay + FadeSeconds);
        tick.ScaleTo(1, FadeSeconds).Delay(delay + FadeSeconds).Ease(Ease.OutBack);
    }

    public virtual void ShowLockPart() => Show(locked: true, done: false);

    public void ShowActivePart() => Show(locked: false, done: false);

    public void ShowDonePart() => Show(locked: false, done: true);

    /// <summary>
    /// Unlike ShowActivePart, this leaves running tweens, alphas and DonePart as they are.
    /// </summary>
    public void DoAnimActive() => ShowLocked(false, withButton: true);

    public void DoAnimDone()
    {
        PurchaseButton.SetActive(false);
        DonePart.SetActive(true);
        Stamp(ImageCheck, delay: 0);
        if (FadesVeil)
            ImageDone1.FadeTo(VeilAlpha, FadeSeconds).From(0);
    }

    public void OnClickOnDisablePart() => AudioSystem.playEffect("ui_decline");

    protected virtual void ShowLocked(bool locked, bool withButton)
    {
        // The lock lies over the active part, which stays on in each state, so a locked or taken
        // pack still shows its goods.
        LockPart.SetActive(locked);
        ActivePart.SetActive(true);
        PurchaseButton.SetActive(withButton);
    }

    private void Show(bool locked, bool done)
    {
        // A stamp or fade still running would overwrite the alpha and scale that are set below.
        foreach (var image in (Image[])[ImageLock, ImageDone1, ImageCheck])
            image.KillTweens();
        ImageCheck.Scaled(1).Alpha = ImageLock.Alpha = 1;
        if (FadesVeil)
            ImageDone1.Alpha = VeilAlpha;
        ShowLocked(locked, withButton: !done);
        DonePart.SetActive(done);
    }
}
