/*
 * Runs the trail on one number, the campaign's progress, read as the index of the last pack taken;
 * the pack after it is next. ShowStock redraws every card from that number, while a purchase gives
 * the goods first and then animates the same change.
 */
namespace NewFeature.EventOfferHalloween2022;

/// <summary>The Halloween offer: a trail of seven packs, taken in order, of which two are paid.</summary>
public sealed class StateEventOffer : SeasonalOffer
{
    /// <summary>The index of the last pack.</summary>
    public const int TotalPack = 6;

    public const int FirstPaidPack = 1;
    public const int SecondPaidPack = 4;

    private const int CardsInView = 3;

    public List<EventOfferPack2> ListEventOfferPack2 = [];

    private Node? _soundObject;

    public static int EventOfferIndex() => Campaign.Progress();

    public static bool HasSomeThingToBuy() => EventOfferIndex() < TotalPack && Campaign.IsOpen;

    public void OnBoughtPack01() => OnBoughtPack(FirstPaidPack, freePack: false);

    public void OnBoughtPack02() => OnBoughtPack(SecondPaidPack, freePack: false);

    public void OnGetFreePack(int packIndex)
    {
        // This refuses a tap out of turn: with progress 2, a second tap on pack 2 fails because
        // pack 3 is next.
        if (packIndex == EventOfferIndex() + 1)
            OnBoughtPack(packIndex, freePack: true);
    }

    public override void ShowStock()
    {
        base.ShowStock();
        UpdateUIPacks();
    }

    public void UpdateUIPacks()
    {
        var next = EventOfferIndex() + 1;
        // With progress 1, cards 2, 3 and 4 are full size with 2 unlocked, and the rest are
        // folded.
        foreach (var (index, card) in ListEventOfferPack2.Index())
        {
            card.packData = EventOfferPackData.instance.PackDatas[index];
            card.UpdateUI(isUnlocked: index == next);
            if (index >= next && index < next + CardsInView)
                card.SetFullSize();
            else
                card.SetHideSize();
        }
    }

    protected override void Open(Tween? fadeIn)
    {
        _soundObject = AudioSystem.playEffect("halloween-intro-spooky-logo");
        After(SecondSoundDelay, () => AudioSystem.playEffect("MA_Happy Halloween Evil Voice-002"));
        HoldBackCloseButton();
    }

    protected override void OnFadedOut() => StopSound(_soundObject);

    private void OnBoughtPack(int packIndex, bool freePack)
    {
        Take(packIndex, EventOfferPackData.instance.PackDatas[packIndex].ToGoods());
        // The goods are given even when the popup has been left; just the animation is skipped.
        if (!IsExited)
            MoveTrailPast(packIndex);
        if (freePack)
            HoldScreen(FreePackSeconds, packIndex == TotalPack ? OnCloseClicked : null);
        else
            RestorePanel.I.InstantHide();
        Home.UpdateSpecialOfferAvailability();
    }

    /// <summary>
    /// Taking pack 3 folds card 3, unlocks 4 and unfolds 6. Near the end of the list the lookups
    /// give null and nothing more unfolds.
    /// </summary>
    private void MoveTrailPast(int packIndex)
    {
        ListEventOfferPack2[packIndex].DoAnimDone(0);
        ListEventOfferPack2.ElementAtOrDefault(packIndex + 1)?.DoAnimUnlock(0);
        ListEventOfferPack2.ElementAtOrDefault(packIndex + CardsInView)?.DoAnimShow(0);
    }
}
