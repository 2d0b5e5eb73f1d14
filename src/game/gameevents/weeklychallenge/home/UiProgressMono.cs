/*
 * Shows a count against a target and fills towards the checkpoints it is given. Init sets the
 * resting display, SetupDataForAnimation hands over the queues, and each PlayAnimation takes one
 * checkpoint and lets Fill run to it. The end of a fill raises OnDoneAnimationEvent, on which
 * HomeRewardAnimator decides whether to change the reward and play again. CurrentProgress is both
 * what is on screen and where the next fill starts, and Display is the one place that sets it.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The bar from the weekly object to the next reward. It fills through a queue of checkpoints, one at a time.</summary>
public class UiProgressMono : Component
{
    private const float FillSeconds = 0.35f;

    public Image progressBar = null!;
    public Image objectIcon = null!;
    public AssignableRewardItem rewardIcon = null!;
    public Text numericalProgress = null!;
    public DoubleCollectListener? doubleCollectListener;

    private Queue<RewardData>? _rewardIconsToShow;
    private Queue<Progress>? _progressesToShow;
    /// <summary>
    /// Holds a tween while a fill runs and is null otherwise, which is how IsAnimating knows.
    /// </summary>
    private Tween? _fill;

    /// <summary>One fill has ended.</summary>
    public event Action? OnDoneAnimationEvent;

    public virtual bool IsAnimating => _fill != null;
    public virtual bool IsAnimationPending => _progressesToShow?.Count > 0;

    /// <summary>What the bar shows, which trails the ladder until the show has run.</summary>
    public Progress CurrentProgress { get; private set; }
    public Image ObjectIcon => objectIcon;
    public AssignableRewardItem RewardIcon => rewardIcon;

    public virtual void Init(RewardData? reward, Progress progress, Sprite? objectSprite)
    {
        var isValid = reward != null && progress.Target != 0 && objectSprite != null;
        IconSetActive(isValid);
        RewardSetActive(isValid);
        // Invalid data hides both icons and leaves an empty bar that reads "0/0".
        Display(isValid ? progress : default);
        if (!isValid)
        {
            WeeklyLog.Error("Ui Progress Mono First Invalid");
            return;
        }

        rewardIcon.InitUI(reward!);
        objectIcon.Sprite = objectSprite;
    }

    /// <param name="rewards">Those that follow the one on the bar.</param>
    public virtual void SetupDataForAnimation(Queue<RewardData>? rewards, Queue<Progress>? progresses)
    {
        // If either queue is null, the former pair stays. The queues are not copied, so playing
        // drains the caller's.
        if (rewards == null || progresses == null)
            WeeklyLog.Error("Ui Progress Mono Data Invalid");
        else
            (_rewardIconsToShow, _progressesToShow) = (rewards, progresses);
    }

    public virtual void PlayAnimation()
    {
        if (IsAnimating)
            WeeklyLog.Warning("Ui Progress Mono Is Playing Animation");
        else if (_progressesToShow == null)
            WeeklyLog.Error("Ui Progress Mono Data Invalid When Try To Play Animation");
        else if (_progressesToShow.TryDequeue(out var goal))
            Fill(goal, _progressesToShow);
        else
            WeeklyLog.Error("Ui Progress Mono Can't Play Animation");
    }

    public virtual void ChangeProgressUiColor(Color color)
    {
        objectIcon.Color = progressBar.Color = numericalProgress.Color = color;
        rewardIcon.ChangeColor(color);
    }

    /// <summary>
    /// With no reward left, the icon stays as it is.
    /// </summary>
    public virtual void ChangeToNextRewardIcon()
    {
        if (_rewardIconsToShow?.Count > 0)
            rewardIcon.InitUI(_rewardIconsToShow.Dequeue());
    }

    /// <summary>
    /// Reaches just the fill in progress; the next one is a new tween at its own speed.
    /// </summary>
    public virtual void SpeedUpAnimation(float multiplier) => _fill?.Speed = multiplier;

    public void ShowDoubleCollect() => doubleCollectListener?.SetActive(true);
    public void HideDoubleCollect() => doubleCollectListener?.SetActive(false);
    public void IconSetActive(bool value) => objectIcon.SetActive(value);
    public void RewardSetActive(bool value) => rewardIcon.SetActive(value);
    public void OnDoneAnimation() => OnDoneAnimationEvent?.Invoke();

    private void Fill(Progress goal, Queue<Progress> later)
    {
        if (goal.Current > 0)
            ActionDelegate.PlayAudio(nameof(AudioID.HomeProgressAnimationBar));
        // On the way the old target stays in the text; the goal's own target appears when the
        // tween ends.
        _fill = Tween.Value(CurrentProgress.Current, goal.Current, FillSeconds, DisplayOnTheWay).OwnedBy(this).Then(() =>
        {
            // A peek, not a dequeue: the next checkpoint must still be in the queue for the
            // following PlayAnimation.
            var hasMore = later.TryPeek(out var next);
            // A full checkpoint with another behind it turns into the empty start of that one: 5/5
            // followed by 3/10 leaves 0/10 on the bar. A last or partly filled checkpoint stays as
            // it is.
            Display(goal.IsFull && hasMore ? next with { Current = 0 } : goal);
            if (hasMore)
                ActionDelegate.PlayAudio(nameof(AudioID.HomeProgressAnimationHitIcon));
            // Cleared before the event, because a listener that plays the next fill at once would
            // otherwise be turned away as already animating.
            _fill = null;
            OnDoneAnimation();
        });
    }

    private void DisplayOnTheWay(float count)
    {
        Display(CurrentProgress with { Current = (int)count });
        // Replaces the stepped fill that Display has just set with a smooth one. At 2.6 of 5 the
        // text reads "2/5" while the bar stands at 0.52.
        progressBar.Fill = count / CurrentProgress.Target;
    }

    private void Display(Progress progress)
    {
        CurrentProgress = progress;
        numericalProgress.Value = $"{progress.Current}/{progress.Target}";
        // The cast keeps the fraction, as whole-number division would turn 3/5 into 0. A zero
        // target gives an empty bar.
        progressBar.Fill = progress.Target == 0 ? 0 : (float)progress.Current / progress.Target;
    }
}
