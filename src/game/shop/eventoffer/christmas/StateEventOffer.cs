/*
 * Gives out pack 0 for money and then pack 1 for free, and draws both cards from the progress kept
 * in Campaign. Entering calls ShowStock, which sets the cards, and then Open, which starts the
 * sounds. Both packs end in OnBoughtPack, which records and grants first and only then ticks the
 * card off or closes the popup.
 */
using PavokiLibs;

namespace NewFeature.EventOfferXmas2022;

/// <summary>The Christmas offer: buy one pack, and get a second. Home asks this class whether any seasonal offer is running.</summary>
public sealed class StateEventOffer : SeasonalOffer
{
    public const int TotalPack = 2;

    private const float CountdownSeconds = 0.5f;
    private const float TickDelay = 0.5f;

    public static readonly Goods Pack = Goods.Bundle(1000, 10);

    public List<EventOfferPack> ListEventOfferPack = [];

    private float _timer;
    private Node? _soundObject;
    private Node? _soundObject2;

    public static int EventOfferIndex() => Campaign.Progress();

    /// <summary>
    /// Packs count from 0 here: progress -1 gives 0 &lt; 2 and progress 0 gives 1 &lt; 2, but
    /// progress 1 gives 2 &lt; 2, so nothing is left.
    /// </summary>
    public static bool HasSomeThingToBuy() => EventOfferIndex() + 1 < TotalPack && Campaign.IsOpen;

    public void OnBuyPack01() => IAPManager.Buy(ProductKeys.EventOffer02, OnBoughtPack01);

    public void OnBoughtPack01() => OnBoughtPack(0, freePack: false);

    public void OnBoughtPack02() => OnBoughtPack(1, freePack: false);

    public void OnGetFreePack(int packIndex)
    {
        // Only the pack right after the last one taken is given. Pack 1 needs progress 0, and a
        // second tap finds progress 1 and does nothing.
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
        if (EventOfferIndex() == -1)
        {
            ListEventOfferPack[0].ShowActivePart();
            ListEventOfferPack[1].ShowLockPart();
        }
        else
        {
            ListEventOfferPack[0].ShowDonePart();
            ListEventOfferPack[1].ShowActivePart();
        }
    }

    protected override void Open(Tween? fadeIn)
    {
        _timer = 0;
        // Ends what an earlier opening may have left playing, before the fields are overwritten
        // and the old sounds can no longer be reached.
        StopSounds();
        _soundObject = AudioSystem.playEffect("christmas");
        After(SecondSoundDelay, StartMusic);
        HoldBackCloseButton();
    }

    protected override void OnFadedOut() => StopSounds();

    protected override void Update()
    {
        // Replaces the copy in each frame with one every half second. The time adds up only while
        // the canvas is enabled.
        if (!Canvas.Enabled || (_timer += Time.Delta) < CountdownSeconds)
            return;
        _timer = 0;
        CopyCountdown();
    }

    private void OnBoughtPack(int packIndex, bool freePack)
    {
        Take(packIndex, Pack);
        if (freePack)
        {
            // The free pack has index 1, the last one, so the popup closes after 1.3 seconds.
            HoldScreen(FreePackSeconds, packIndex == TotalPack - 1 ? OnCloseClicked : null);
        }
        else
        {
            RestorePanel.I.InstantHide();
            // Does nothing once the popup has closed; the cards are then redrawn from the progress
            // at the next entry.
            HoldScreen(TickDelay, () => TickOff(packIndex));
        }

        Home.UpdateSpecialOfferAvailability();
    }

    private void TickOff(int packIndex)
    {
        ListEventOfferPack[packIndex].DoAnimDone();
        // After the last pack there is no next card, and the lookup gives null instead of
        // throwing.
        ListEventOfferPack.ElementAtOrDefault(packIndex + 1)?.ShowActivePart();
    }

    private void StartMusic() => _soundObject2 = AudioSystem.PlayEffectLoop("ChristmasMusic");

    private void StopSounds()
    {
        // Comes first, since a popup closed within 0.3 seconds would otherwise start its looping
        // music after the sounds were stopped.
        CancelCalls(StartMusic);
        StopSound(_soundObject);
        StopSound(_soundObject2);
    }
}
