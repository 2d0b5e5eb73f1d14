/*
 * Draws a checkpoint's number, progress text and fill, either at once or as a tween sequence that
 * climbs the ladder. InitData stores the mission that UpdateUI redraws later, while UpdateTempUI
 * draws another one without replacing it. PlayAnimationIncrease clamps the range and chains one
 * AddStep per checkpoint: fill the bar, show the result and, if the mission is complete, go on to
 * an empty bar for the next. Both ways scale the fill with FillOf.
 */
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>The bar of the checkpoint in progress, which runs through every checkpoint that a climb passes.</summary>
public class MissionPassProgressView : Component
{
    private const string BurstId = "MPP_Particle_LevelUp";
    private const float BurstSeconds = 0.6f;
    private const float LeadSeconds = 0.5f;
    private const float FillSeconds = 0.15f;
    private const float HoldSeconds = 0.3f;
    private const float GapSeconds = 0.15f;

    public Text? _textCurrentCheckPoint;
    public Text _textProgress = null!;
    public Image _imageProgress = null!;
    public Node _panelCurrentCheckPointNuber = null!;
    public Particles _particle = null!;

    /// <summary>The fill of a complete checkpoint; the rest of the bar lies under the number.</summary>
    public float fullProgress = 0.8f;

    private MissionPassMission? _missionPassMission;

    public void InitData(MissionPassMission missionPassMission)
    {
        _missionPassMission = missionPassMission;
        InitUI();
    }

    public void InitUI()
    {
        if (Hub.UserProgress is { } progress)
            ShowNumber(progress.currentCheckPoint);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Until InitData has stored a mission, the bar keeps what it shows.
        if (_missionPassMission != null)
            ShowBar(_missionPassMission.GetProgress(), _missionPassMission.GetTarget());
    }

    public void UpdateTempUI(MissionPassMission missionPassMission, int index)
    {
        ShowNumber(index);
        ShowBar(missionPassMission.GetProgress(), missionPassMission.GetTarget());
    }

    public void PlayAnimationIncrease(int startIndex, int endIndex, bool skipAnimation, Action? callback)
    {
        var ladder = Hub.CheckPointManager?.GetCheckPoints() ?? [];
        // An empty ladder gives -1 here, so with a start of 0 or more no step is built and the
        // callback still runs.
        endIndex = Math.Min(endIndex, ladder.Count - 1);
        if (skipAnimation)
        {
            if (endIndex >= 0)
                UpdateTempUI(ladder[endIndex].GetMission(), endIndex);
            callback?.Invoke();
            return;
        }

        // Without a checkpoint passed, the same steps take no time.
        var pace = startIndex == endIndex ? 0 : 1;
        // From 2 to 4 this takes 0.5 s of lead, three steps of 0.45 s and two gaps of 0.15 s, 2.15
        // s in all.
        var steps = Tween.Sequence().OwnedBy(this).Interval(LeadSeconds * pace);
        for (var index = startIndex; index <= endIndex; index++)
            AddStep(steps, ladder, index, pace).Interval(index < endIndex ? GapSeconds : 0);
        steps.Call(() => callback?.Invoke());
    }

    public void PlayParticle()
    {
        // The hiding timer of an earlier burst would otherwise cut this one short.
        Tween.Kill(BurstId);
        _particle.Hidden().SetActive(true);
        _particle.Play();
        Tween.After(BurstSeconds, () => _particle.SetActive(false)).Id(BurstId).OwnedBy(this);
    }

    private Sequence AddStep(Sequence steps, List<MissionPassCheckPoint> ladder, int index, int pace)
    {
        var missions = ladder[index].GetMission();
        // The target fill is worked out now, while the sequence is built; the two local functions
        // read the mission only when their turn comes.
        return steps
            .Append(_imageProgress.FillTo(FillOf(missions.GetProgress(), missions.GetTarget()), FillSeconds * pace).Ease(Ease.Linear))
            .Call(ShowFilled)
            .Interval(HoldSeconds * pace)
            .Call(StartNext);

        void ShowFilled()
        {
            UpdateTempUI(missions, index);
            // With no pace nothing was passed, so a complete mission is redrawn without the burst
            // and the bounce.
            if (!missions.IsComplete() || pace == 0)
                return;
            PlayParticle();
            _panelCurrentCheckPointNuber.ScaleTo(1.1f, 0.1f).Loop(2, Loop.YoYo);
        }

        void StartNext()
        {
            // An incomplete mission keeps its bar, and so does the last checkpoint, which has no
            // successor to show.
            if (!missions.IsComplete() || index + 1 >= ladder.Count)
                return;
            ShowNumber(index + 1);
            ShowBar(0, ladder[index + 1].GetMission().GetTarget());
        }
    }

    /// <summary>
    /// The float factor comes first, so the division isn't an integer one: 3 of 4 gives 0.8 * 3 / 4
    /// = 0.6. A target of zero fills the whole bar.
    /// </summary>
    private float FillOf(int progress, int target) => target > 0 ? fullProgress * progress / target : 1;

    private void ShowNumber(int index) => _textCurrentCheckPoint?.Value = $"{index}";

    private void ShowBar(int progress, int target)
    {
        _imageProgress.Fill = FillOf(progress, target);
        _textProgress.Value = $"{Math.Min(progress, target)}/{target}";
    }
}

/// <summary>The same bar, for a theme that wants one on the bonus bank.</summary>
public sealed class MissionPassBonusBankProgressView : MissionPassProgressView;
