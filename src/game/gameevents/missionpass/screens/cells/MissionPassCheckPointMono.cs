/*
 * Shows one checkpoint and decides which state its two rewards are in. InitData has to run first:
 * it stores the checkpoint, restores its saved progress and fills in the number and rewards, while
 * UpdateUI gives the views their states from the save. The rail's fill and the tag follow
 * IsReached there, or are animated by PlayAnimationFill. The yellow line moves on its own, through
 * ShowLineYellow and HideLineYellow.
 */
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>One row of the ladder: the checkpoint's number between its free and its premium reward.</summary>
public sealed class MissionPassCheckPointMono : Component
{
    public const string TemplateName = "MissionPassCheckPoint";

    private const float FillSeconds = 0.18f;
    private const float LineSeconds = 0.5f;

    public Text _textCheckPoint = null!;
    public MissionPassRewardView _rewardFree = null!;
    public MissionPassRewardView _rewardVIP = null!;
    public Node _gameObjectStar = null!;
    public Image _imageCheckPoint = null!;
    public Image _imageTag = null!;

    /// <summary>The tag of a reached checkpoint, then that of one still ahead.</summary>
    public Sprite[] _spritesTag = [];

    public RectNode _rectTransformLineYellow = null!;

    private MissionPassCheckPoint missionPassCheckPoint = null!;
    private int _checkPointIndex;

    /// <summary>
    /// A row below the saved checkpoint counts as reached whatever its mission says: with
    /// currentCheckPoint at 3, rows 0 to 2 are reached, and row 3 is once its mission is complete.
    /// Without saved progress the comparison is false.
    /// </summary>
    public bool IsReached => missionPassCheckPoint.IsComplete() || _checkPointIndex < Hub.UserProgress?.currentCheckPoint;

    private Data.CheckPoint? Entry => Hub.UserProgress?.GetCheckPoint(_checkPointIndex);

    public void InitData(MissionPassCheckPoint missionPassCheckPoint, int checkPointIndex)
    {
        (this.missionPassCheckPoint, _checkPointIndex) = (missionPassCheckPoint, checkPointIndex);
        if (Entry is { } entry)
            missionPassCheckPoint.GetMission().SetMissionProgress(entry.progresses);
        InitUI();
        HideLineYellow(isLeft: false, hasAnimation: false);
    }

    public void InitUI()
    {
        // Row 0 shows the star in place of a number.
        _gameObjectStar.Active = _checkPointIndex <= 0;
        _textCheckPoint.SetActive(_checkPointIndex > 0);
        _textCheckPoint.Value = $"{_checkPointIndex}";
        Show(_rewardFree, missionPassCheckPoint.GetRewardFree());
        Show(_rewardVIP, missionPassCheckPoint.GetRewardVip());

        void Show(MissionPassRewardView view, MissionPassReward? reward)
        {
            if (reward == null)
                view.SetEmpty();
            else
                view.InitData(reward, _checkPointIndex);
        }
    }

    public void UpdateUI(bool hasAnimation)
    {
        if (Entry is not { } entry)
            return;
        // A track without a reward is skipped, so that it keeps the None state and the cross from
        // SetEmpty. Without the premium pass, a reward is Locked even at a reached checkpoint.
        if (missionPassCheckPoint.GetRewardVip() != null)
            _rewardVIP.SetState(Hub.HasPremium ? StateOf(entry.rewardDataVip) : RewardState.Locked, hasAnimation);
        if (missionPassCheckPoint.GetRewardFree() != null)
            _rewardFree.SetState(StateOf(entry.rewardDataFree), hasAnimation);
        SetComplete(IsReached);
    }

    public void SetComplete(bool isComplete)
    {
        SetCheckPointFillAmount(isComplete ? 1 : 0);
        SetImageTag(_spritesTag[isComplete ? 0 : 1]);
    }

    public void PlayAnimationFill(bool skipAnimation, float delay)
    {
        if (skipAnimation)
        {
            SetComplete(true);
            return;
        }

        _imageCheckPoint.FillTo(1, FillSeconds).Delay(delay).Ease(Ease.Linear);
        // The tag changes halfway through the fill: with a delay of 0.36 the rail fills from 0.36
        // to 0.54 and the tag turns at 0.45.
        After(delay + FillSeconds / 2, () => SetImageTag(_spritesTag[0]));
    }

    public void ShowLineYellow(bool isLeft, bool hasAnimation)
    {
        PlaceLine(hasAnimation ? LineOffScreen(isLeft) : 0, isShown: true);
        if (hasAnimation)
            _rectTransformLineYellow.MoveAnchoredXTo(0, LineSeconds);
    }

    public void HideLineYellow(bool isLeft, bool hasAnimation)
    {
        // A line that is already hidden stays hidden, and does not flash up just to slide out.
        PlaceLine(0, isShown: hasAnimation && _rectTransformLineYellow.Active);
        if (hasAnimation)
            _rectTransformLineYellow.MoveAnchoredXTo(LineOffScreen(isLeft), LineSeconds).Then(() => PlaceLine(0, isShown: false));
    }

    public bool IsReadyToClaim() => AnyViewIs(RewardState.ReadyToClaim);

    public bool IsClaimOrReadyClaim() => IsReadyToClaim() || AnyViewIs(RewardState.AlreadyClaim);

    public MissionPassCheckPoint GetCheckPointData() => missionPassCheckPoint;

    public MissionPassRewardView GetRewardFree() => _rewardFree;

    public MissionPassRewardView GetRewardVip() => _rewardVIP;

    public void SetCheckPointFillAmount(float fillAmount) => _imageCheckPoint.Fill = fillAmount;

    public void SetImageTag(Sprite sprite) => _imageTag.Sprite = sprite;

    /// <summary>
    /// A view that is empty or has no state yet is at None, so it does not count.
    /// </summary>
    private bool AnyViewIs(RewardState state) => _rewardFree.GetRewardState() == state || _rewardVIP.GetRewardState() == state;

    /// <summary>
    /// Reach is tested first, so a claimed mark counts only at a reached checkpoint.
    /// </summary>
    private RewardState StateOf(Data.RewardData saved) =>
        !IsReached ? RewardState.Unlocked : saved.isClaimed ? RewardState.AlreadyClaim : RewardState.ReadyToClaim;

    private float LineOffScreen(bool isLeft) => isLeft ? -_rectTransformLineYellow.Width : _rectTransformLineYellow.Width;

    private void PlaceLine(float x, bool isShown)
    {
        var line = _rectTransformLineYellow;
        // Ends an earlier slide, whose last step could otherwise hide a line just shown.
        line.KillTweens();
        (line.AnchoredPosition, line.Active) = (line.AnchoredPosition with { X = x }, isShown);
    }
}
