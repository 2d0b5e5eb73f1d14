/*
 * Opening it deletes a player-prefs key and records the offer event, and a successful purchase
 * closes it and passes offerReward to the claim-all panel.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Sells the week's pack, which is handed over by the claim-all panel.</summary>
public sealed class OfferPopup : WeeklyPopup
{
    public GameEventIAPButton iapButton = null!;
    public List<RewardData> offerReward = [];

    public override PopupID PopupId() => PopupID.Offer;

    public override void OnEnter()
    {
        _popupManager.PlayerPrefs.DeleteKey(ConfigData.CountLevelToShowWeeklyOffer);
        TimeFromEventHelper.OnEventExecute(ConfigData.AutoShowWeeklyOffer);
        base.OnEnter();
    }

    public void OnPurchaseSuccess()
    {
        Close();
        ActionDelegate.ShowClaimAllReward(offerReward, "", null);
    }

    /// <summary>
    /// OnEnter runs at each opening, so subscribing there could add the handler twice to a reused
    /// popup.
    /// </summary>
    protected override void Start() => iapButton.OnPurchaseSucceeded += OnPurchaseSuccess;
}
