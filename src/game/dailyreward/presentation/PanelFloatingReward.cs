/*
 * Plays a list of rewards as items that appear one after another around a point. Awake publishes
 * PlayAnimation through the static OnPlayAnimation, which is how callers reach the layer. A call
 * sets the overlay, enables the canvas and starts Fly, which takes each item from a pool and
 * activates it. The end of the last item fades the overlay and then disables the canvas.
 */
using RedeRirov.DailyReward;

namespace RedeRirov.Reward;

/// <summary>The package's own layer of floating rewards, for a host without one. It shows them and grants nothing.</summary>
public sealed class PanelFloatingReward : Component
{
    public static DailyRewardSpriteManager? SpriteManager;

    /// <summary>The rewards, their point on the layer, whether to dim the screen, the multiplier.</summary>
    public static Action<List<RewardData>, Vector3, bool, int>? OnPlayAnimation;

    public Template<FloatingReward> _prefabFloatingReward = null!;
    public Canvas _canvas = null!;
    public Image _imageOverlay = null!;
    public string? _rewardTypeJsonData;
    public DailyRewardSpriteManager? _spriteManager;
    public float _radius = 60;
    public float _yOffset = 100;

    /// <summary>
    /// The pool: an inactive item is free, and the list grows only when none is.
    /// </summary>
    private readonly List<FloatingReward> _floatingRewards = [];
    private RewardTypeManager? _rewardTypeManager;

    public static Vector3 GetPositionInCircle(Vector3 center, float radius, float angle) => RewardFloat.OnCircle(center, radius, angle);

    public void PlayAnimation(List<RewardData> rewards, Vector3 position, bool hasOverlay, int bonus)
    {
        Log.Info("PanelFloatingReward - PlayAnimation 1");
        RewardFloat.Dim(_imageOverlay, hasOverlay);
        _canvas.Enabled = true;
        // The centre is raised first: with the default offset, a position of (0, 0, 0) becomes (0,
        // 100, 0).
        Run(Fly(rewards, position + new Vector3(0, _yOffset, 0), bonus));
        Log.Info("PanelFloatingReward - PlayAnimation 2");
    }

    public void HideAnimation() =>
        _imageOverlay.FadeTo(0, RewardFloat.OverlaySeconds).Ease(Ease.Linear).Then(() => _canvas.Enabled = false);

    /// <param name="setAction">This item's end closes the layer.</param>
    public void SpawnFloatingReward(RewardData rewardData, Vector3 position, bool setAction, int bonus)
    {
        // Activation must stay last, since it starts the animation from what Init stored. The
        // callback is assigned even when it is null, which clears whatever a reused item held.
        var item = GetPrefab();
        item.Init(rewardData, position, bonus);
        item.OnAnimationComplete = setAction ? HideAnimation : null;
        item.SetActive(true);
    }

    public FloatingReward GetPrefab() => _floatingRewards.Find(item => !item.Node.Active) ?? SpawnPrefab();

    public FloatingReward SpawnPrefab()
    {
        _floatingRewards.Add(_prefabFloatingReward.Instantiate(this).Hidden());
        return _floatingRewards[^1];
    }

    public void PlayTestAnimation()
    {
        // OfType drops any sample that yields no reward, so the list may be shorter than this one.
        string[] samples = ["C,200", "H,2", "M,2", "E,2", "F,3"];
        var rewards = samples.Select(raw => RewardList.GetRewardData(_rewardTypeManager, raw)).OfType<RewardData>();
        OnPlayAnimation?.Invoke([.. rewards], Vector3.Zero, true, DailyRewardConstant.DailyRewardBonusMultiple);
    }

    protected override void Awake()
    {
        _canvas.Enabled = false;
        // Without the type data this component publishes neither its sprites nor its animation,
        // and the canvas stays disabled.
        if (string.IsNullOrEmpty(_rewardTypeJsonData))
        {
            Log.Error("No json reward type data. Please check your config again");
            return;
        }

        _rewardTypeManager = new RewardTypeManager(_rewardTypeJsonData);
        SpriteManager = _spriteManager;
        OnPlayAnimation = PlayAnimation;
    }

    private IEnumerator<Wait> Fly(List<RewardData> rewards, Vector3 centre, int bonus)
    {
        // An empty list has no last item whose end would close the layer, so it is closed here.
        if (rewards.Count == 0)
            HideAnimation();
        foreach (var (i, place) in RewardFloat.Ring(rewards.Count, centre, _radius).Index())
        {
            // With three rewards only index 2, the last to start, carries the closing callback.
            SpawnFloatingReward(rewards[i], place, setAction: i == rewards.Count - 1, bonus);
            yield return Wait.Seconds(RewardFloat.ItemInterval);
        }
    }
}
