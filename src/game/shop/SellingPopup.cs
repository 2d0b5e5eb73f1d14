using PavokiLibs;

/// <summary>A popup that sells something. It lives as long as the scene, so its bought handlers may run long after it has closed.</summary>
public abstract class SellingPopup : GameState
{
    protected static StateHome Home => StateManager.I.StateHome;

    public override void OnEnter(bool isAnim)
    {
        IsExited = false;
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        IsExited = true;
        CanvasGroup.KillTweens();
        FadeOut().Then(OnFadedOut);
        base.OnExit(isAnim);
    }

    /// <summary>Closes this popup, and never another that has taken its place on top.</summary>
    public virtual void OnCloseClicked()
    {
        if (!IsExited && StateManager.I.TopPopup == this)
            StateManager.I.ExitPopUp();
    }

    /// <summary>Shows anew what is on sale. A purchase that no screen awaited may have been granted while the popup is open.</summary>
    public virtual void ShowStock() { }

    // For a store button. The store client works the overlay itself, so most popups have nothing to add.
    public void OnClicked() { }

    public virtual void OnPurchaseFail() { }

    protected static void ShowPrice(Text text, string key) => IAPManager.I?.SetPrice(text, key, "");

    protected virtual void OnFadedOut()
    {
    }

    /// <summary>Fades the popup in, or shows it at once when it opens by itself.</summary>
    protected Tween? Appear(bool atOnce)
    {
        ShowOpaque();
        if (atOnce)
            return null;
        CanvasGroup.Alpha = 0;
        return CanvasGroup.FadeTo(1, durationIn);
    }

    /// <summary>Keeps a button out of sight for a moment, so that the offer is read before it is dismissed.</summary>
    protected static Tween RevealLate(Button button, float fadeSeconds)
    {
        const float Delay = 3;
        var look = button.Node.Require<Group>();
        look.KillTweens();
        look.Alpha = 0;
        return look.FadeTo(1, fadeSeconds).Delay(Delay);
    }
}
