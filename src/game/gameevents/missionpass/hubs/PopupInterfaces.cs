namespace RedeRirov.MissionPass;

/// <summary>A screen that opens and closes.</summary>
public interface IPopup
{
    void OnEnter();
    void OnExit();
}

/// <summary>A decoration that runs until it is stopped.</summary>
public interface IAnimation
{
    void PlayAnimation();
    void StopAnimation();
}

/// <summary>What the pass's panels ask of one another, through the popup that holds them.</summary>
public interface IMissionPassGameEventPopup : IPopup
{
    void OpenInfo();
    void UpdateUIButtonActive();
    void UpdateUICheckPoints(bool hasAnimation);
    void OpenShop();
    void OnCloseShop();
    void UpdateUIBonusBank(bool isCompleteAllCheckPoint);
    void SetAsLastSiblingBonusBank();
    RectNode? GetTransformBonusBank();
    bool ClaimBonusBankReady();
    void PlayAnimationBonusBank();
    void StopAnimationBonusBank();
    void InitDataProgressView();
    void PlayAnimationIncrease(int startIndex, int currentCheckPointIndex, bool skipAnimationProgress, Action? callback);
    void CenterOnItem(RectNode transformCenter, float duration, float delay);
    void ShowPopupNotEnoughLevel();
    void Dismiss();
    void SetEnableBannerAds(bool enable);
}
