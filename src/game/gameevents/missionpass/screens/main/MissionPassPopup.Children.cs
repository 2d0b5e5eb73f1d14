/*
 * Passes calls on the main screen to the component that owns the work, so callers need not know
 * the screen's fields. Only the row update and the progress bar's setup do more than forward: one
 * visits each row, the other looks up the current checkpoint first.
 */
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

// What the other panels may ask of this screen's rows, bar, bank and premium button.
public sealed partial class MissionPassPopup
{
    public void UpdateUIButtonActive() => missionPassButtonActive.UpdateUI();

    public void UpdateCheckPoints(bool hasAnimation) => missionPassCheckPointMonos.ForEach(cell => cell.UpdateUI(hasAnimation));

    public void UpdateUIBonusBank(bool isCompleteAllCheckPoint) => missionPassBonusBank.UpdateUI(isCompleteAllCheckPoint);

    public void SetAsLastSiblingBonusBank() => missionPassBonusBank.SetAsLastSibling();

    public RectNode GetTransformBonusBank() => missionPassBonusBank.GetTransform();

    public bool ClaimBonusBankReady() => missionPassBonusBank.ClaimBonusBankReady();

    public void PlayAnimationBonusBank() => missionPassBonusBank.PlayAnimation();

    public void StopAnimationBonusBank() => missionPassBonusBank.StopAnimation();

    /// <summary>
    /// Without a current checkpoint the bar is left as it was.
    /// </summary>
    public void InitDataProgressView()
    {
        if (Hub.CheckPointManager?.GetCurrentCheckPoint() is { } current)
            missionPassProgressView.InitData(current.GetMission());
    }

    /// <summary>
    /// CheckPointProgress passes the row climb as the callback, and that climb later lowers the
    /// touch shield, so input depends on the callback being run.
    /// </summary>
    public void PlayAnimationIncrease(int startIndex, int currentCheckPointIndex, bool skipAnimationProgress, Action? callback) =>
        missionPassProgressView.PlayAnimationIncrease(startIndex, currentCheckPointIndex, skipAnimationProgress, callback);

    public void CenterOnItem(RectNode transformCenter, float duration, float delay) =>
        missionPassScrollView.ScrollToItem(transformCenter, duration, delay);
}
