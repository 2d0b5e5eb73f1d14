/// <summary>Announces an interstitial in the middle of a level, so that it never takes the player by surprise.</summary>
public sealed class StateAdbreak : LevelPopup
{
    public const string Name = "StateAdbreak";

    private const float FillSeconds = 1;

    /// <summary>Runs after the interstitial, whether it was shown or not.</summary>
    public static Action? callback;

    public Image Fill = null!;

    public override void OnEnter(bool isAnim)
    {
        Fill.KillTweens();
        Fill.Fill = 0;
        Fill.FillTo(1, FillSeconds).Delay(durationIn).Then(ShowAd);
        base.OnEnter(isAnim);
    }

    private static void ShowAd()
    {
        Screens.ExitPopUp();
        AdController.I.ShowInter(_ => callback?.Invoke(), "Adbreak", showLoading: false, showStateNoAds: false);
    }
}
