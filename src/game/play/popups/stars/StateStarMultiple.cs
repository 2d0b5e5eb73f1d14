/// <summary>Puts a won level's stars in the star chest: as they are or, for a video, times the zone under the needle.</summary>
public sealed class StateStarMultiple : LevelPopup
{
    public const string Name = "StarMultiple";

    private const string NeedleTween = "Indicator";
    private const int FlyingStars = 10;

    private static readonly int[] ReportedTriples = [3, 4, 5, 6, 10];
    private static readonly PrefInt Triples = new("starVideo3Count");

    public ButtonRewardedAd buttonMultipleStarByRewardedAd = null!;
    public Text TextMultiple = null!, TextStarQuanlity = null!;
    public RectNode Indicator = null!;

    /// <summary>The bar with the wide x5 zone, and that with the narrow one.</summary>
    public Element[] multipleStarImageOptions = [];

    /// <summary>The bar's ends, in the needle's coordinates.</summary>
    public Vector2 Limit = new(-310, 310);

    /// <summary>The ends of the needle's sweep.</summary>
    public Vector2 MoveLimit = new(-267, 267);

    public Template StarPrefab = null!;
    public RectNode StarTargetl = null!;
    public Particles Burst = null!;

    private static bool IsCentreNarrow => FirebaseRemoteConfigMgr.progressBarOption > 0;

    /// <summary>
    /// Shifts the needle's x to a share from 0 to 1, which works only while the limits are
    /// symmetric about zero. At x = 0 the share is 0.5, which is x5 on both bars; at x = 100 it is
    /// 410 / 620 = 0.66, which is x4 on the wide bar but x3 on the narrow one.
    /// </summary>
    public int MultipleIndex() =>
        (IsCentreNarrow ? StarZones.NarrowCentre : StarZones.WideCentre).FactorAt((Indicator.AnchoredPosition.X + Limit.Y) / (2 * Limit.Y));

    public override void OnEnter(bool isAnim)
    {
        // The click pauses the needle, so that the factor the player stopped at is still under it
        // when the video ends. If there is no ad, or no reward, the sweep goes on.
        buttonMultipleStarByRewardedAd.SetAction(OnVideoEnded, "StarMultiple", additionalClickCallback: () => Tween.Pause(NeedleTween));
        buttonMultipleStarByRewardedAd.OnNoAd = () => Tween.Resume(NeedleTween);
        buttonMultipleStarByRewardedAd.StartCheck();
        // A sweep left from an earlier entry would fight the new one over the needle, so it is
        // ended first.
        Tween.Kill(NeedleTween);
        // The sweep keeps 43 units inside each end of the bar, so the share runs from about 0.07
        // to 0.93. Placing the needle here also sets the button's text before the first step of
        // the tween.
        PutNeedle(MoveLimit.X);
        Tween.Value(MoveLimit.X, MoveLimit.Y, 1, PutNeedle).Ease(Ease.InOutSine).Loop(Tween.Forever, Loop.YoYo)
            .Id(NeedleTween).OwnedBy(this);
        AudioSystem.playEffect("Sound -008");
        TextStarQuanlity.Value = $"{LevelStars}";
        multipleStarImageOptions[0].SetActive(!IsCentreNarrow);
        multipleStarImageOptions[1].SetActive(IsCentreNarrow);
        TrackVideoOffer();
        base.OnEnter(isAnim);
    }

    public void OnClaimClicked()
    {
        GameData.IncreaseStarChestProgress(LevelStars);
        GameData.IncreaseStarMultipleCount(1);
        Screens.ExitPopUp();
        DecideWhereToGo();
        Tracking.TrackEvent("Multi_Normal");
    }

    public void DecideWhereToGo() => NewPackController.CountLevelAndOpenNextPopup();

    private static void TrackMultiple(int factor)
    {
        if (factor >= 3)
            Tracking.TrackEvent($"ua_claim_star_video_{factor}");

        // The counter moves only for a factor of 3, because the && stops before Add for the
        // others.
        if (factor == 3 && ReportedTriples.Contains(Triples.Add(1)))
            Tracking.TrackEvent($"StarVideo3_{Triples.Get()}");

        Tracking.TrackEvent("MultiClaim", "claim_type", IsCentreNarrow ? "x5_small" : "x5_big");
    }

    private void PutNeedle(float x)
    {
        Indicator.AnchoredPosition = Indicator.AnchoredPosition with { X = x };
        TextMultiple.Value = $"CLAIM x{MultipleIndex()}";
    }

    private void OnVideoEnded(bool isRewarded)
    {
        // The needle is set going again on this path, since the click that opened the video paused
        // it.
        if (!isRewarded || IsExited)
        {
            Tween.Resume(NeedleTween);
            return;
        }

        // The needle is still paused, so this is the factor shown on the button. The stars are
        // stored before the celebration starts, and the animation only displays them: 3 stars at
        // x4 have already paid 12.
        var factor = MultipleIndex();
        GameData.IncreaseStarChestProgress(factor * LevelStars);
        GameData.ResetStarMultipleCount();
        TrackMultiple(factor);
        Run(Celebrate(factor));
    }

    private IEnumerator<Wait> Celebrate(int factor)
    {
        Screens.EnableShield();
        yield return Wait.RealSeconds(0.01f);
        for (var i = 0; i < FlyingStars; i++)
            FlyStar(i);

        // Gives the stars time to fly before the target reacts and the number counts up.
        yield return Wait.RealSeconds(0.7f);
        AudioSystem.playEffect("Sound -009");
        Burst.Play();
        StarTargetl.PunchScale(0.25f, 0.5f);
        yield return Wait.For(TextStarQuanlity.CoroutineIncreaseTextValue(LevelStars, LevelStars * factor, 0.3f));
        yield return Wait.RealSeconds(0.6f);
        Screens.ExitPopUp();
        DecideWhereToGo();
    }

    private void FlyStar(int place)
    {
        // A pooled star may come back at the size it grew to on its last flight, so its scale,
        // size and place are set anew.
        var star = GPoolManager.I.Spawn(StarPrefab, this).Scaled(1).Size(90).CenterAt(Anchor.Center, y: -200);
        CoinFlight.BurstAndFly(star, StarTargetl, place, () =>
            star.SizeTo(StarTargetl.Size, 0.2f).Then(() => GPoolManager.I.Despawn(star)));
    }
}
