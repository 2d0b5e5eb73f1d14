using RedeRirov.SupportLib;
using ZEdidaruvo.Ads;

/// <summary>Dresses the scene for the season, or undresses it, as the remote setting says.</summary>
public sealed class DecorationManager : MonoSingleton<DecorationManager>
{
    public Node _decorBottomInBanner = null!;
    public Node _decorBottom = null!;
    public Canvas EventDecorCanvas = null!;

    public void SetTheme()
    {
        var seasonal = FirebaseRemoteConfigMgr.ShowDecor;
        EventDecorCanvas.SetActive(seasonal);
        foreach (var themed in Scene.FindAll<ComponentTheme>(includeInactive: true).ToList())
            themed.SetTheme(seasonal ? ComponentTheme.Seasonal : ComponentTheme.Default);
        UpdateButtonDecoration();
    }

    public void SwitchTheme()
    {
        FirebaseRemoteConfigMgr.ShowDecor = !FirebaseRemoteConfigMgr.ShowDecor;
        SetTheme();
    }

    /// <summary>Chooses the bottom decoration that goes with the banner ad, or the one for a screen without it.</summary>
    public void UpdateButtonDecoration()
    {
        var adsRemoved = AdsManager.I.IsAdsRemoved();
        _decorBottom.Active = FirebaseRemoteConfigMgr.ShowDecor && adsRemoved;
        _decorBottomInBanner.Active = FirebaseRemoteConfigMgr.ShowDecor && !adsRemoved;
    }

    protected override void Start() => FirebaseRemoteConfigMgr.WaitForLoaded(SetTheme);
}
