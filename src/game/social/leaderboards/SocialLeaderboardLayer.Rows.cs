/*
 * Turns the chosen tab's stored rows into visible items. RefreshItem merges the two lists and
 * ListRows shows the result, reusing items from a pool that ClearListItem has switched off. Each
 * spawned item moves to the end, so the order of the calls is the order on screen.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

// Listing the chosen tab: the top rows and, when the player is not among them, a separator and the rows around the player.
public partial class SocialLeaderboardLayer
{
    public Node item_Parent = null!;
    public Template<ItemLeaderBoard> playerLB_Item = null!;

    /// <summary>The separator. Its first text says how many top rows there are.</summary>
    public Template? playerLB_Top10;

    private readonly List<ItemLeaderBoard> pooledItems = [];
    private Node? pooledTop10;

    private string? myId => RanksGuilds ? SocialAccountData.GuildId : LoginManager.CurrentUser?.UserId;

    public virtual void RefreshItem()
    {
        var (top, around) = LeaderboardRows.MergeRanks(ChosenTab.Top, ChosenTab.Around);
        ListRows(top, around);
    }

    public virtual void ClearListItem()
    {
        EmptyLayer.SetActive(false);
        pooledTop10?.SetActive(false);
        pooledItems.ForEach(item => item.SetActive(false));
    }

    protected virtual void ListRows(List<Map> top, List<Map> around)
    {
        SetLoadingLayer(false);
        ClearListItem();
        // Has to follow ClearListItem, which switches this note off.
        EmptyLayer.SetActive(top.Count + around.Count == 0);
        foreach (var (place, row) in top.Index())
            ListRow(Placed(row, place), isTopRow: true);
        // IsMe is fresh here only because Placed has just set it on each top row in the loop
        // above.
        if (around.Count == 0 || top.Exists(row => row.Flag(RankField.IsMe)))
            return;

        if (top.Count > 0)
            SpawnTopSpace(top.Count);
        foreach (var (index, row) in around.Index())
            ListRow(Placed(row, row.Integer(RankField.CurrentRank, index)), isTopRow: false);
    }

    protected virtual void ListRow(Map row, bool isTopRow) => SpawnItem().UpdateUI(row);

    protected virtual ItemLeaderBoard SpawnItem()
    {
        // An inactive item is free. ShowLast must activate it before the next call, or the same
        // item would be handed out twice.
        if (pooledItems.Find(pooled => !pooled.Node.Active) is not { } item)
            pooledItems.Add(item = playerLB_Item.Instantiate(item_Parent));
        ShowLast(item.Node);
        return item;
    }

    protected virtual void SpawnTopSpace(int topCount)
    {
        // Made on first use and then kept; without a template there is no separator.
        if ((pooledTop10 ??= playerLB_Top10?.Instantiate(item_Parent)) is not { } separator)
            return;
        separator.GetInChildren<Text>().First().Value = $"TOP {topCount}";
        ShowLast(separator);
    }

    private static void ShowLast(Node row)
    {
        row.BringToFront();
        row.Active = true;
    }

    /// <summary>
    /// Writes into the given map and returns that same one. Ranks count from 0 for top rows, so the
    /// third gets 2.
    /// </summary>
    private Map Placed(Map row, int rank)
    {
        row[RankField.Rank] = rank;
        row[RankField.IsMe] = row.Text(RankField.Uid) == myId;
        return row;
    }
}
