namespace ZEdidaruvo.Ads;

// The save record "ads", and remove-ads, which is kept both there and in the progress store.
public partial class AdsManager : ISaveData
{
    private SaveData mSaveData = new();

    public virtual bool DataChanged { get; set; }

    public virtual void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData("ads", this);

    public virtual object GetData() => mSaveData;

    /// <summary>A damaged record counts as an empty one.</summary>
    public virtual void SetData(string text)
    {
        var stored = GameJson.Read<SaveData>(text);
        mSaveData = stored ?? new SaveData();
        DataChanged |= stored is null;
        if (mSaveData.RemoveAds)
            GameData.OnRemoveAds();
        Init();
        UpdateRequestLoops();
    }

    public virtual bool IsAdsRemoved() => IsRemoveAdForever() || GameData.IsRemoveAds();

    public bool IsRemoveAdForever() => mSaveData.RemoveAds;

    public int GetRewardAdsViewNumber() => mSaveData.RewardAdsViewed;

    public void PurchaseRemoveAds()
    {
        GameData.OnRemoveAds();
        SaveRemoveAds(true);
        HideBanner();
        UpdateRequestLoops();
    }

    public void ClearRemoveAds()
    {
        GameData.ClearRemoveAds();
        SaveRemoveAds(false);
        ShowBanner();
        UpdateRequestLoops();
    }

    private void SaveRemoveAds(bool removed)
    {
        mSaveData.RemoveAds = removed;
        DataChanged = true;
        SaveGameManager.I.Save();
    }

    private void OnRewardAdsViewed(bool rewarded)
    {
        if (!rewarded)
            return;
        mSaveData.RewardAdsViewed++;
        DataChanged = true;
    }

    // Rewarded ads stay after remove-ads: the player asks for them.
    private void UpdateRequestLoops() => _Adapter?.StartAdsThread([!IsAdsRemoved(), !IsAdsRemoved(), true]);

    public sealed class SaveData
    {
        public bool RemoveAds;

        /// <summary>Counts the mediation's ads only.</summary>
        public int RewardAdsViewed;
    }
}
