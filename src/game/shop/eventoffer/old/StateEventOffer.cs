namespace EventOfferOld;

/// <summary>The offer of the older campaigns, whose remote text is "end date,unused,kind". One popup is reskinned for each kind.</summary>
public sealed class StateEventOffer : SeasonalOffer
{
    public const int CoinPack = 2500, BoosterPack = 20;
    public const int CoinPackChristmas1 = 800, BoosterPackChristmas1 = 8;
    public const int CoinPackChristmas2 = 2500, BoosterPackChristmas2 = 20;

    /// <summary>The progress after the first of the two Christmas packs, and at the end of any campaign.</summary>
    public const int HalfWay = 2, Finished = 3;

    private const int KindField = 2;
    private const float BadgeDegrees = 10;
    private const float TitleY = 615.5f, TitleTopY = 622;

    public static readonly Goods Pack = Goods.Bundle(CoinPack, BoosterPack);
    public static readonly Goods ChristmasBasic = Goods.Bundle(CoinPackChristmas1, BoosterPackChristmas1);
    public static readonly Goods ChristmasSanta = Goods.Bundle(CoinPackChristmas2, BoosterPackChristmas2);

    public RectNode RtBadgeBasic = null!, RtBadgeSanta = null!, RtTitle = null!;
    public Element _lightDecor = null!;

    protected override string ShownStamp => StateHome.AutoShowSpecialOffer;

    protected override (string Key, string Fallback) FullPrice => (ProductKeys.EventOffer02, "$24.99");

    /// <summary>Thanksgiving, Black Friday or Christmas; none for any other text.</summary>
    private static EventOfferState? Kind =>
        int.TryParse(FirebaseRemoteConfigMgr.eventOffer.Split(',').ElementAtOrDefault(KindField), out var kind)
        && (EventOfferState)kind is >= EventOfferState.Thanksgiving and <= EventOfferState.Xmas
            ? (EventOfferState)kind
            : null;

    public static int EventOfferIndex() => Campaign.Progress(atFirst: 0);

    public static bool HasSomeThingToBuy() => EventOfferIndex() <= HalfWay && Campaign.IsOpen;

    /// <summary>The Christmas objects come with the last Christmas pack, and are in season until the campaign's end date.</summary>
    public static void UnlockChristmasObjects() =>
        SpecialEventPackManager.UnlockSpecialEventPack(nameof(ESpecialEventPack.Christmas_2021), FirebaseRemoteConfigMgr.eventOffer);

    public void OnBoughtPack01() => OnBought(offer: 1, Finished, Pack);

    public void OnBoughtPack02() => OnBought(offer: 2, HalfWay, ChristmasBasic);

    public void OnBoughtPack03()
    {
        UnlockChristmasObjects();
        OnBought(offer: 3, Finished, ChristmasSanta);
    }

    protected override void Open(Tween? fadeIn)
    {
        UpdateDiscountText();
        StopMoving();
        if (Kind is { } kind)
            Reskin(kind == EventOfferState.Xmas && EventOfferIndex() >= HalfWay ? EventOfferState.Xmas1Pack : kind);
        if (fadeIn == null)
            return;
        if (Kind != null)
            AudioSystem.playEffect(Kind == EventOfferState.Xmas ? "christmas" : "Achievement 3");
        HoldBackCloseButton();
    }

    protected override void OnFadedOut() => StopMoving();

    private static void Swing(RectNode badge, float from) =>
        badge.Turned(from).RotateLocalTo(new Vector3(0, 0, -from), 2).Ease(Ease.InOutQuad).Loop(Tween.Forever, Loop.YoYo);

    private void OnBought(int offer, int progress, Goods goods)
    {
        GameEventLog.TrackEventOffer(offer);
        TakeAndLeave(progress, goods);
    }

    private void Reskin(EventOfferState state)
    {
        EventOfferResourceChanger.I.SetState(new() { ["state"] = state });
        if (state < EventOfferState.Xmas)
            return;
        // With the basic badge beside it, the Santa badge swings the other way.
        if (state == EventOfferState.Xmas)
            Swing(RtBadgeBasic, BadgeDegrees);
        Swing(RtBadgeSanta, state == EventOfferState.Xmas ? -BadgeDegrees : BadgeDegrees);
        RtTitle.AnchoredPosition = new Vector2(0, TitleY);
        RtTitle.MoveAnchoredYTo(TitleTopY, 1).Loop(Tween.Forever, Loop.YoYo);
        _lightDecor.SetActive(true);
    }

    private void StopMoving()
    {
        foreach (var part in (RectNode[])[RtBadgeBasic, RtBadgeSanta, RtTitle])
            part.KillTweens();
        EventOfferResourceChanger.I.StopAnimationLight(null);
        _lightDecor.SetActive(false);
    }
}
