using RedeRirov.MissionPass.Data;
using Facade = RedeRirov.MissionPass.MissionPassPopupMainManager;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

// Opening the screen is the moment at which pending wins move the player up the ladder.
public sealed partial class MissionPassPopup
{
    public const string ShieldTemplateName = "MissionPassPanelPreventTouch";

    private const float CheckpointAnimationDuration = 0.15f;
    private const float PauseBeforeClimb = 0.5f;
    private const float PauseBeforeInput = 0.2f;
    private const float GlideSeconds = 0.5f;
    private const float NextFrame = 0.001f;

    private Node? _parenPreventTouch;

    /// <summary>Shows where a progression ends without the climb.</summary>
    public static bool SkipAnimationProgress { get; set; }

    /// <summary>The row at which the list starts when the climb is skipped.</summary>
    public static int StartIndex { get; set; }

    /// <summary>A skipped climb glides on from <see cref="StartIndex"/> instead of jumping. Holds for one progression.</summary>
    public static bool IsOpenFromProgressBar { get; set; }

    /// <summary>Runs the progression that waited for the shop to close.</summary>
    public void CheckProgress()
    {
        if (!WillOpenPopupBuy)
            return;
        CheckPointProgress();
        WillOpenPopupBuy = false;
    }

    /// <summary>Applies and saves the pending wins at once, and then shows the climb behind a touch shield.</summary>
    public void CheckPointProgress()
    {
        if (Hub.CheckPointManager is not { IsInitialized: true } ladder || Hub.UserProgress is not { } progress)
            return;

        _parenPreventTouch ??= LoadPrefabAtPath(ShieldTemplateName);
        _parenPreventTouch?.SetActive(true);
        missionPassCheckPointMonos.ForEach(cell => cell.HideLineYellow(isLeft: false, hasAnimation: false));

        var (start, end) = (progress.currentCheckPoint, progress.currentCheckPoint);
        GetTargetIndex(ref end);
        TrackFinishOnce(progress);
        var climb = new Climb(Math.Clamp(start, 0, end), end, SkipAnimationProgress, IsOpenFromProgressBar ? GlideSeconds : 0);
        if (!IsRestingAtTop(climb))
            ShowLinesAround(climb.Start, hasAnimation: false);

        Facade.SetAsLastSiblingBonusBank();
        After(NextFrame, () => ScrollToStart(climb));
        Facade.PlayAnimationIncrease(climb.Start, climb.End, climb.IsSkipped, () => ClimbRows(climb));
        ladder.CheckAndSaveCheckPointsList();
        Facade.UpdateUIBonusBank(progress.IsCompleteAllCheckPoint());
        IsOpenFromProgressBar = false;
    }

    /// <summary>Spends pending counts on one checkpoint after another, and answers the one left in progress; -1 without data.</summary>
    public int GetTargetIndex(ref int currentCheckPointIndex)
    {
        if (Hub.CheckPointManager?.GetCheckPoints() is not { } ladder || Hub.UserProgress is not { } progress)
            return -1;

        var last = ladder.Count - 1;
        while (progress.AnyTempMissionData() && !progress.IsCompleteAllCheckPoint()
            && ladder.ElementAtOrDefault(currentCheckPointIndex) is { } checkPoint)
        {
            checkPoint.GetMission().GetMissionList().ForEach(mission => SpendOn(mission, progress));
            if (!checkPoint.IsComplete())
                break;
            progress.SetCurrentCheckPoint(Math.Min(++currentCheckPointIndex, last));
        }

        return currentCheckPointIndex = Math.Clamp(currentCheckPointIndex, 0, last);
    }

    private static void SpendOn(Mission mission, MissionPassUserProgress progress)
    {
        if (mission.IsComplete())
            return;
        var left = progress.SubtractMissionData(mission.MissionType, mission.GetRemainingValue(), mission.ItemName);
        if (left != MissionPassUserProgress.NothingPending)
            mission.SetCurrentValue(mission.GetTargetValue() + Math.Min(left, 0));
    }

    // Asked before this progression unlocks anything, so the event goes out at the opening after the last checkpoint.
    private static void TrackFinishOnce(MissionPassUserProgress progress)
    {
        if (progress.isCompleteAllCheckPoint || !progress.IsCompleteAllCheckPoint())
            return;
        AnalyticServiceManager.TrackEventFinishMissionPass();
        progress.isCompleteAllCheckPoint = true;
        progress.SaveData();
    }

    private static bool IsRestingAtTop(Climb climb) => climb.Steps == 0 && Hub.IsCompleteAllCheckPoint();

    private void ScrollToStart(Climb climb)
    {
        CenterOnCell(climb.IsSkipped ? StartIndex : climb.Start, 0, 0);
        if (climb.IsSkipped)
            CenterOnEnd(climb, climb.GlideSeconds, climb.GlideSeconds);
    }

    private void ClimbRows(Climb climb)
    {
        if (climb.Steps > 0)
            HideLinesAround(climb.Start, hasAnimation: !climb.IsSkipped);
        foreach (var (step, cell) in ReachedCells(climb).Index())
            cell.PlayAnimationFill(climb.IsSkipped, step * CheckpointAnimationDuration + PauseBeforeClimb);

        var seconds = climb.Steps * CheckpointAnimationDuration;
        if (climb.IsSkipped)
        {
            FinishClimb(climb);
        }
        else
        {
            CenterOnEnd(climb, seconds, PauseBeforeClimb);
            After(seconds + PauseBeforeClimb, () => FinishClimb(climb));
        }

        After(seconds + PauseBeforeClimb + PauseBeforeInput, () => _parenPreventTouch?.SetActive(false));
    }

    private void FinishClimb(Climb climb)
    {
        foreach (var cell in ReachedCells(climb))
            cell.UpdateUI(hasAnimation: !climb.IsSkipped);
        if (climb.Steps > 0)
            ShowLinesAround(climb.End, hasAnimation: !climb.IsSkipped);
        else if (IsRestingAtTop(climb))
            HideLinesAround(climb.Start, hasAnimation: false);
    }

    private void CenterOnEnd(Climb climb, float duration, float delay)
    {
        if (IsRestingAtTop(climb))
            Facade.CenterOnItem(GetTransformBonusBank(), duration, delay);
        else
            CenterOnCell(climb.End, duration, delay);
    }

    private IEnumerable<MissionPassCheckPointMono> ReachedCells(Climb climb) =>
        missionPassCheckPointMonos.Take(climb.Start..(climb.End + 1)).Where(cell => cell.IsReached);

    private MissionPassCheckPointMono? Cell(int index) => missionPassCheckPointMonos.ElementAtOrDefault(index);

    private void CenterOnCell(int index, float duration, float delay)
    {
        if (Cell(index) is { } cell)
            Facade.CenterOnItem(cell.Rect, duration, delay);
    }

    // A row's line lies along its bottom, so two of them frame the row in progress.
    private void ShowLinesAround(int index, bool hasAnimation)
    {
        Cell(index - 1)?.ShowLineYellow(isLeft: true, hasAnimation);
        Cell(index)?.ShowLineYellow(isLeft: false, hasAnimation);
    }

    private void HideLinesAround(int index, bool hasAnimation)
    {
        Cell(index - 1)?.HideLineYellow(isLeft: false, hasAnimation);
        Cell(index)?.HideLineYellow(isLeft: true, hasAnimation);
    }

    /// <summary>The checkpoints in progress before and after the pending counts were spent.</summary>
    private readonly record struct Climb(int Start, int End, bool IsSkipped, float GlideSeconds)
    {
        public int Steps => End - Start;
    }
}
