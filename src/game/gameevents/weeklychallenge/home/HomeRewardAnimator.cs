/*
 * Runs the home show as a small state machine on _animationStep. PlayAnimation checks the data and
 * begins with the flight or the fill; Begin stores the step and runs StartAnimation, and the end
 * of each step comes back to PickNextAnimation, through the bar's event in the case of a fill.
 * Fills and swaps alternate until a fill leaves the bar above zero or no reward is left, and then
 * the data is reset and OnDoneAnimationEvent is raised. Init comes first, then the data for both
 * this component and the bar, then PlayAnimation.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The show on coming home: the collected objects fly into the bar, which fills and turns to each next reward.</summary>
public partial class HomeRewardAnimator : Component
{
    private static readonly Wait DelayStartAnimationFirstStep = Wait.Seconds(0.5f);

    public Element? transformParentForRewardPanel;

    /// <summary>The count appears with the level's multiplier already in it.</summary>
    public bool showResultWithMultiplyApplied;

    private WeeklyChallengeGameEvent _gameEvent = null!;
    private HomeRewardPanel? _homeRewardPanel;
    private UiProgressMono? _uiProgressMono;
    /// <summary>
    /// The first entry is the reward already on the bar, whereas the bar's own queue starts with
    /// the one after it. Both sides dequeue, so they need separate queues.
    /// </summary>
    private Queue<RewardData> _rewardIconsToShow = [];
    private Queue<Progress> _progressesToShow = [];
    private int _objectCollected;
    private int _multiplyBonus;
    private int _updateAnimationCount;
    private Step _animationStep;

    /// <summary>The whole show has ended.</summary>
    public static event Action? OnDoneAnimationEvent;

    private enum Step
    {
        Idle,
        ObjectFlight,
        BarFill,
        RewardSwap,
    }

    /// <summary>There is something to show; it stays true while the show runs.</summary>
    public bool IsAnimationPending { get; private set; }
    public bool IsAnimating => _animationStep != Step.Idle;

    private UiProgressMono Bar => _uiProgressMono!;
    private HomeRewardPanel Panel => _homeRewardPanel!;

    public void Init(UiProgressMono bar, Template panelTemplate, WeeklyChallengeGameEvent gameEvent)
    {
        // A repeated Init keeps the panel that the first one made.
        _homeRewardPanel ??= panelTemplate.Instantiate(transformParentForRewardPanel ?? this).Require<HomeRewardPanel>()
            .Set(panel => panel.Init());
        (_uiProgressMono, _gameEvent) = (bar, gameEvent);
        bar.OnDoneAnimationEvent += PickNextAnimation;
        WeeklyLog.Info("Home Reward Animator Initialized");
    }

    public void UpdateObjectCollectData(int objectCollected, int multiplyBonus)
    {
        (_objectCollected, _multiplyBonus) = (objectCollected, multiplyBonus);
        SetPending(objectCollected > 0);
    }

    /// <summary>
    /// Null or empty progresses leave the former queues and flag as they were, and do not use up
    /// the first update. After the first valid update, the flag stays as UpdateObjectCollectData
    /// last set it. The queues are kept by reference, so ResetAnimationData empties the caller's
    /// too.
    /// </summary>
    public void UpdateProgressAnimationData(Queue<RewardData> rewards, Queue<Progress>? progresses)
    {
        if (progresses is not { Count: > 0 })
        {
            WeeklyLog.Error("Home Reward Animator Data Invalid");
            return;
        }

        (_rewardIconsToShow, _progressesToShow) = (rewards, progresses);

        // A bar that is full from the start belongs to a show that was cut off before its claim; objects given before the first
        // update are those of a show that never played.
        SetPending(_updateAnimationCount++ == 0 ? Bar.CurrentProgress.IsFull || _objectCollected > 0 : IsAnimationPending);
    }

    /// <summary>
    /// Both this component and the bar must have checkpoints waiting, since the bar fills from its
    /// own queue. With both filled, a call during a running show does nothing.
    /// </summary>
    public void PlayAnimation()
    {
        if (_uiProgressMono == null || _progressesToShow.Count == 0)
        {
            WeeklyLog.Error("Home Reward Animator Cant' Play Animation");
        }
        else if (!Bar.IsAnimationPending)
        {
            WeeklyLog.Error("Home Reward Animator Mismatch Animation Data");
        }
        else if (!IsAnimating)
        {
            // Loads the current reward into the panel ahead of the first swap. Dequeue throws on
            // an empty queue, so at least one reward must have been given.
            ShowNextReward();
            Begin(_objectCollected > 0 ? Step.ObjectFlight : Step.BarFill);
        }
    }

    /// <summary>
    /// Leaves the update counter alone, so data that arrives after a finished show still counts as
    /// a later update. ResetState clears the counter as well, for a fresh start.
    /// </summary>
    public void ResetAnimationData()
    {
        (IsAnimationPending, _animationStep, _objectCollected, _multiplyBonus) = (false, Step.Idle, 0, 0);
        _rewardIconsToShow.Clear();
        _progressesToShow.Clear();
        _homeRewardPanel?.Reset();
    }

    public void ResetState()
    {
        _updateAnimationCount = 0;
        ResetAnimationData();
    }

    protected virtual IEnumerator<Wait> StartAnimation()
    {
        switch (_animationStep)
        {
            case Step.ObjectFlight:
                yield return DelayStartAnimationFirstStep;
                FlyObject();
                break;
            case Step.BarFill:
                Bar.PlayAnimation();
                break;
            case Step.RewardSwap:
                SwapReward();
                break;
        }
    }

    /// <summary>
    /// Idle matches no case, so a fill that the bar plays outside the show changes nothing here.
    /// </summary>
    protected virtual void PickNextAnimation()
    {
        switch (_animationStep)
        {
            case Step.ObjectFlight or Step.RewardSwap when Bar.IsAnimationPending:
                Begin(Step.BarFill);
                break;
            case Step.ObjectFlight or Step.RewardSwap:
                WeeklyLog.Error("Error Play Ui Progress Mono Animation In Home Reward");
                break;
            // The bar stands at zero when a full checkpoint has given way to the next. Going from
            // 5/5 to 3/10 it shows 0/10, which leads to a swap and a second fill; that one ends at
            // 3, and the show is over.
            case Step.BarFill when _rewardIconsToShow.Count > 0 && Bar.CurrentProgress.Current == 0:
                Begin(Step.RewardSwap);
                break;
            case Step.BarFill:
                // The reset comes before the event, so listeners already find the animator idle
                // with nothing pending.
                ResetAnimationData();
                OnDoneAnimationEvent?.Invoke();
                break;
        }
    }

    protected override void OnDestroy() => _uiProgressMono?.OnDoneAnimationEvent -= PickNextAnimation;

    private void Begin(Step step)
    {
        _animationStep = step;
        Run(StartAnimation());
    }

    private void ShowNextReward() => Panel.rewardIcon.InitUI(_rewardIconsToShow.Dequeue());

    private void SetPending(bool isPending)
    {
        IsAnimationPending = isPending;
        WeeklyLog.Info($"Has Animation In Home: {isPending}");
    }
}
