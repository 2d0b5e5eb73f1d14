using Facade = RedeRirov.MissionPass.MissionPassPopupMainManager;
using Hub = RedeRirov.MissionPass.MissionPassGameEventDataManager;

namespace RedeRirov.MissionPass;

/// <summary>What buying the premium track gives.</summary>
public static class PremiumTrack
{
    /// <summary>Switches the track on and unlocks its reached rewards; false without a record.</summary>
    public static bool Activate()
    {
        if (Hub.UserProgress is not { } progress)
            return false;
        progress.SetActivePass(true);
        Hub.CheckPointManager?.CheckAndSaveCheckPointsList();
        Facade.UpdateUIButtonActive();
        Facade.UpdateUIBonusBank(progress.IsCompleteAllCheckPoint());
        return true;
    }

    /// <summary>For a purchase that no panel waits for. It is put off until a season runs, so that a refresh cannot wipe it.</summary>
    public static bool TryActivateLate()
    {
        if (!Hub.IsRecordCurrent || Hub.EventConfig?.IsInSeason() != true || !Activate())
            return false;
        Facade.UpdateUICheckPoints(hasAnimation: true);
        MissionPassGameEventManager.UpdateUIButtonMissionPass();
        return true;
    }

    /// <summary>The track's rewards summed by type: first those that the settings name, then in the table's order.</summary>
    public static List<RewardData> Totals(IEnumerable<MissionPassCheckPoint> checkPoints)
    {
        var items = checkPoints.SelectMany(checkPoint => checkPoint.GetRewardVip()?.GetRewards() ?? [])
            .ToLookup(item => item.RewardType?.AbbreviationName);
        var first = MissionPassGameEventManager.GetConfigData()?.ItemIndexesInShop ?? [];
        return
        [
            .. first.Union(MissionPassRewardTypeManager.GetRewardTypes()?.Keys.AsEnumerable() ?? [])
                .Select(name => new RewardData(MissionPassRewardTypeManager.GetRewardType(name), items[name].Sum(item => item.Quantity)))
                .Where(total => total.Quantity > 0),
        ];
    }

    /// <summary>As few rows as hold the items, as even as can be, with the longer ones last.</summary>
    public static IEnumerable<List<T>> InRows<T>(List<T> items, int mostPerRow)
    {
        var taken = 0;
        for (var rowsLeft = (items.Count + mostPerRow - 1) / mostPerRow; rowsLeft > 0; rowsLeft--)
        {
            var row = items.GetRange(taken, (items.Count - taken) / rowsLeft);
            taken += row.Count;
            yield return row;
        }
    }
}
