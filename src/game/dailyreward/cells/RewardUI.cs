/*
 * Draws one day's cell from its rewards and two flags, whether it is the current day and whether
 * it is claimed. UpdateUI stores the day and sets its content, then UpdateState passes the flags
 * through the single update steps, which subclasses such as RewardUIBig override. The steps rely
 * on the stored day number and rewards, so UpdateUI has to come before UpdateState. After a claim,
 * PlayAnimation schedules a delayed fade to the past look, which UpdateState would set at once.
 */
using RedeRirov.Reward;

namespace RedeRirov.DailyReward;

/// <summary>An ordinary day: one reward as its icon, several as a chest. It looks future, open (to claim now) or past.</summary>
public class RewardUI : RewardUIComponent
{
    private const float PastShade = 0.8f;
    private const float FadeSeconds = 0.3f;
    private const float _delayTimePlayAnimation = 1.5f;

    private static readonly Color _greyColor = Color.Hex(0xBBBBB7);
    private static readonly Color _blueColor = Color.Hex(0x2353A6);

    public Text _textDay = null!;
    public Text _textQuantity = null!;
    public Text _textCollect = null!;
    public Image _imageIcon = null!;
    public Image _imageOverlay = null!;
    public Image _imageTick = null!;
    public Image _imagePanel = null!;

    /// <summary>The ordinary background, then that of the open day.</summary>
    public Sprite[] _spritesPanel = [];

    /// <summary>The glow of the open day.</summary>
    public Element _particle = null!;

    private int _dayNumber;
    private List<RewardData> _rewardList = [];

    protected virtual float ShadeAfterClaim => PastShade;

    private bool IsChest => _rewardList.Count > 1;

    public override void UpdateUI(List<RewardData> rewardList, int dayNumber, bool isCurrentDay, bool isClaimed)
    {
        // A fade still pending from PlayAnimation would otherwise turn the cell past after it has
        // been redrawn, perhaps for another day.
        CancelCalls(FadeToPast);
        (_rewardList, _dayNumber) = (rewardList, dayNumber);
        _textDay.Value = $"Day {dayNumber}";
        if (rewardList is [var only])
        {
            _imageIcon.Sprite = DailyRewardSpriteManager.I?.GetSpriteByName(only.RewardType.RewardName);
            _textQuantity.Value = $"x{only.Quantity}";
        }
        else
        {
            // The quantity text is left alone for a chest, because UpdateTextQuantity hides it.
            _imageIcon.Sprite = DailyRewardSpriteManager.I?.GetSpriteChest();
        }

        // Has to follow the assignment above: IsPast reads the day number and IsChest the list.
        UpdateState(isCurrentDay, isClaimed);
    }

    public override void UpdateState(bool isCurrentDay, bool isClaimed)
    {
        UpdateParticle(isCurrentDay, isClaimed);
        UpdateSpritePanel(isCurrentDay, isClaimed);
        UpdateTextCollectColor(isCurrentDay, isClaimed);
        UpdateOverlay(isCurrentDay, isClaimed);
        UpdateCheck(isCurrentDay, isClaimed);
        UpdateImageIcon(isCurrentDay, isClaimed);
        UpdateTextQuantity(isCurrentDay, isClaimed);
    }

    // The cell changes once the rewards have floated off it.
    public override void PlayAnimation() => After(_delayTimePlayAnimation, FadeToPast);

    public override Vector3 GetPosition() => Node.Position;

    /// <summary>Tells what a chest holds.</summary>
    public override void OnClick()
    {
        if (!IsChest)
            return;
        var entries = _rewardList.Select(reward => $"<sprite name={reward.RewardType.AbbreviationName}> x{reward.Quantity}");
        RewardPreview.OnShowMessage?.Invoke(GetPosition(), string.Join("  ", entries));
    }

    public virtual void UpdateParticle(bool isToday, bool isClaimed) => _particle.SetActive(IsOpen(isToday, isClaimed));

    public virtual void UpdateTextCollectColor(bool isToday, bool isClaimed)
    {
        _textCollect.Color = IsOpen(isToday, isClaimed) ? _blueColor : _greyColor;
        _textCollect.Value = IsPast(isToday, isClaimed) ? "Collected" : "Collect";
    }

    /// <summary>
    /// Picks index 0 or 1, so the array needs both sprites. The override in RewardUIBig adds 2 for
    /// coins alone and so reaches index 3.
    /// </summary>
    public virtual void UpdateSpritePanel(bool isToday, bool isClaimed) =>
        _imagePanel.Sprite = _spritesPanel[IsOpen(isToday, isClaimed) ? 1 : 0];

    public virtual void UpdateOverlay(bool isToday, bool isClaimed) => Show(_imageOverlay, IsPast(isToday, isClaimed), PastShade);

    public virtual void UpdateCheck(bool isToday, bool isClaimed) => Show(_imageTick, IsPast(isToday, isClaimed));

    public virtual void UpdateImageIcon(bool isToday, bool isClaimed) => Show(_imageIcon, !IsPast(isToday, isClaimed));

    public virtual void UpdateTextQuantity(bool isToday, bool isClaimed) => Show(_textQuantity, !IsChest && !IsPast(isToday, isClaimed));

    protected static bool IsOpen(bool isToday, bool isClaimed) => isToday && !isClaimed;

    protected static void Show(Graphic graphic, bool isShown, float alpha = 1)
    {
        // A fade still running would go on changing the alpha after it is set below.
        graphic.KillTweens();
        graphic.SetActive(isShown);
        graphic.Alpha = isShown ? alpha : 0;
    }

    /// <summary>
    /// With a display day of 3, day 2 is past, day 3 is past once claimed but not while open, and
    /// day 4 is not past whatever the flags say, which leaves it with the future look.
    /// </summary>
    protected bool IsPast(bool isToday, bool isClaimed) =>
        _dayNumber <= DailyRewardUtilities.GetDisplayDay() && !IsOpen(isToday, isClaimed);

    protected override void Awake() => _particle.SetActive(false);

    /// <summary>
    /// Icon and quantity only become transparent here and stay active; the next UpdateState sets
    /// both their activity and their alpha again through Show.
    /// </summary>
    private void FadeToPast()
    {
        FadeIn(_imageOverlay, ShadeAfterClaim);
        FadeIn(_imageTick, 1);
        _imageIcon.FadeTo(0, FadeSeconds);
        _textQuantity.FadeTo(0, FadeSeconds);
        // The flags for "not today, claimed" make IsOpen false, which turns off the glow and
        // restores the ordinary background. The label still depends on IsPast, so it reads
        // "Collected" only if the display day has reached this cell's day.
        UpdateParticle(false, true);
        UpdateSpritePanel(false, true);
        UpdateTextCollectColor(false, true);
    }

    private static void FadeIn(Image image, float alpha)
    {
        // Activates the image fully transparent and ends older tweens, so that the fade starts
        // from zero.
        Show(image, true, 0);
        image.FadeTo(alpha, FadeSeconds).Ease(Ease.InQuad);
    }
}
