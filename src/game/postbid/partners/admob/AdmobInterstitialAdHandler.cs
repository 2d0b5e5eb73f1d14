/*
 * Chooses the interstitial's ad unit id and moves on to the next after RotateStep successful
 * loads. BeginLoad reads the index, OnLoaded advances and stores it, and UpdateKeyAdIndex takes it
 * back from Prefs.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>AdMob's interstitial. It rotates through its ad unit ids; the index outlives a launch, the step count does not.</summary>
public sealed class AdmobInterstitialAdHandler(AdmobDynamicFloor owner) : AdmobFullScreenAdHandler(owner, AdType.Interstitial)
{
    public const string KEY_CURRENT_INTER_IDX = "df_current_int_idx";

    private int mCurrentInterSteps;
    private int mCurrentInterIdx;

    private int RotateStep => AdmobDynamicFloor.RemoteConfig.GetRotateStep(AdType);

    public override string[] GetIds() => AdmobDynamicFloor.Setting.AndroidInterstitialIds;

    public override void UpdateKeyAdIndex() => mCurrentInterIdx = Prefs.GetInt(KEY_CURRENT_INTER_IDX, mCurrentInterIdx);

    protected override string BeginLoad()
    {
        var ids = GetIds();
        if (RotateStep <= 0)
            return ids[0];
        // A stored index can lie beyond the end if the id list has become shorter; rotation then
        // restarts at 0.
        if (mCurrentInterIdx < 0 || mCurrentInterIdx >= ids.Length)
            mCurrentInterIdx = 0;
        return ids[mCurrentInterIdx];
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        // With a step of 2 and three ids at index 2, the first load only counts to 1; the second
        // resets the count and wraps the index to (2 + 1) % 3 = 0.
        if (RotateStep <= 0 || ++mCurrentInterSteps < RotateStep)
            return;
        mCurrentInterSteps = 0;
        mCurrentInterIdx = (mCurrentInterIdx + 1) % GetIds().Length;
        Prefs.SetInt(KEY_CURRENT_INTER_IDX, mCurrentInterIdx);
    }
}
