/*
 * Floats rewards up around a point and, when asked, grants them. PlayAnimation counts a run and
 * starts a coroutine that spawns the items one after another; the last item's completion calls
 * HideAnimation, which lowers the count and closes the canvas when no run is left. Granting is
 * separate from this: the grant waits in _grantsDue until the coroutine has spawned its items, or
 * until a pause or quit settles it early.
 */
namespace PVKGameEvent.DynamicReward;

/// <summary>The layer on which collected rewards pop up around a point, rise and fade. Runs may overlap.</summary>
public class GameEventFloatingReward : GameEventElement
{
    public const string ItemTemplateName = "GE_FloatingRewardItem";

    /// <summary>
    /// Scales the ring's radius when places are not local: 60 becomes 108.
    /// </summary>
    private const float WorldRadiusFactor = 1.8f;

    public Canvas _canvas = null!;

    /// <summary>Takes the pointer while an overlay was asked for.</summary>
    public Group? _graphicRaycaster;

    public Image _imageOverlay = null!;
    public float _radius = 60;
    public float _yOffset = 100;
    public GameEventClaimingRewardPosition customPosition = new();

    private readonly List<GameEventFloatingRewardItem> _floatingRewards = [];
    private readonly List<Action> _grantsDue = [];
    private Template? _prefabGameEventFloatingRewardItem;
    private int _animationCount;

    public static GameEventFloatingReward? Instance => SceneInstance<GameEventFloatingReward>.Find();

    public static Vector3 GetPositionInCircle(Vector3 center, float radius, float angle) => RewardFloat.OnCircle(center, radius, angle);

    /// <summary>Shows the rewards; with <c>addData</c> it grants each quantity times the bonus once the last is up.</summary>
    public virtual void PlayAnimation(
        GameEvent? gameEvent, List<RewardData> rewards, Vector3 position, bool hasOverlay, int bonus, bool useLocalPosition, bool addData)
    {
        _animationCount++;
        RewardFloat.Dim(_imageOverlay, hasOverlay);
        _canvas.Enabled = true;
        _graphicRaycaster?.TakesPointer = hasOverlay;
        // The coroutine reads the list across several waits, so it gets a copy that the caller
        // cannot change.
        Run(CFloatingReward(gameEvent, [.. rewards], position, bonus, useLocalPosition, addData));
        Log.Info("PanelFloatingReward - PlayAnimation 2");
    }

    /// <summary>Ends one run.</summary>
    public virtual void HideAnimation()
    {
        _imageOverlay.FadeTo(0, RewardFloat.OverlaySeconds).Ease(Ease.Linear);
        After(RewardFloat.OverlaySeconds, () =>
        {
            // With two runs overlapping, the first to end takes the count from 2 to 1 and the
            // canvas stays on; the second closes it.
            if (--_animationCount <= 0)
                Close();
        });
    }

    /// <param name="setAction">This item's end is the end of its run.</param>
    public virtual void SpawnFloatingReward(RewardData reward, Vector3 position, bool setAction, int bonus, bool useLocalPosition)
    {
        if (GetPrefab() is { } item)
        {
            item.Init(reward, position, bonus, useLocalPosition);
            // Set to null for the others because a reused item may still hold the callback of an
            // earlier run.
            item.OnAnimationComplete = setAction ? HideAnimation : null;
            item.SetActive(true);
        }
        else if (setAction)
        {
            // Without an item no completion would come, and the run would keep the canvas open.
            HideAnimation();
        }
    }

    /// <summary>A free item; none when the template is missing.</summary>
    public virtual GameEventFloatingRewardItem? GetPrefab()
    {
        var item = _floatingRewards.Find(made => !made.Node.Active);
        if (item == null && (item = SpawnPrefab()) != null)
            _floatingRewards.Add(item);
        return item;
    }

    public virtual GameEventFloatingRewardItem? SpawnPrefab()
    {
        _prefabGameEventFloatingRewardItem ??= this.LoadVariant(ItemTemplateName);
        return _prefabGameEventFloatingRewardItem?.Instantiate(this).Hidden().Require<GameEventFloatingRewardItem>();
    }

    public virtual void PlayTestAnimation() => PlayAnimation(
        null, [new("C", 200), new("MTime", 200), new("E", 20, true, "YourCustomName")], Vector3.Zero,
        hasOverlay: true, bonus: 1, useLocalPosition: true, addData: true);

    protected override void Awake() => Close();

    // The rewards are already marked as claimed, and no further frame may come.
    protected override void OnAppPause(bool paused) => _grantsDue.ToList().ForEach(Settle);

    protected override void OnAppQuit() => OnAppPause(true);

    /// <summary>
    /// Both the coroutine and a pause or quit may come here with the same grant. Remove succeeds
    /// just for the first, so the rewards are added once; a grant that was not listed, because
    /// addData is false, does nothing.
    /// </summary>
    private void Settle(Action grant)
    {
        if (_grantsDue.Remove(grant))
            grant();
    }

    private void Close()
    {
        _canvas.Enabled = false;
        _graphicRaycaster?.TakesPointer = false;
    }

    private IEnumerator<Wait> CFloatingReward(
        GameEvent? gameEvent, List<RewardData> rewards, Vector3 position, int bonus, bool useLocalPosition, bool addData)
    {
        // Fixed before the first wait: 200 with a bonus of 2 is granted as 400.
        var amounts = RewardBatch.Amounts(rewards, bonus);
        var grant = () => gameEvent.OnGetRewards(amounts);
        if (addData)
            _grantsDue.Add(grant);

        var places = Places(rewards.Count, position, useLocalPosition);
        // No item will end an empty run, so it ends here.
        if (rewards.Count == 0)
            HideAnimation();
        foreach (var (i, reward) in rewards.Index())
        {
            SpawnFloatingReward(reward, i < places.Length ? places[i] : position, i == rewards.Count - 1, bonus, useLocalPosition);
            if (rewards.Count > 1)
                yield return Wait.Seconds(RewardFloat.ItemInterval);
        }

        Settle(grant);
    }

    private Vector3[] Places(int count, Vector3 position, bool useLocalPosition)
    {
        // Hand-set offsets count from the point itself, whereas the ring's centre is raised by
        // _yOffset.
        if (customPosition.IsEnable)
            return [.. customPosition.GetCases(count).Select(offset => position + offset.WithZ())];

        var radius = useLocalPosition ? _radius : _radius * WorldRadiusFactor;
        return RewardFloat.Ring(count, position + new Vector3(0, _yOffset, 0), radius);
    }
}
