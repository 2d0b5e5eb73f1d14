/*
 * Fills one view of the seasonal list either as a player's row or as the "TOP n" separator,
 * switching between two child elements by the row's isTopSpace entry. UpdateItemData shows and
 * fills a reused view, and Hide puts it away until the next use.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Screens;

/// <summary>A row of the seasonal board's recycling list: a player's, or the separator.</summary>
public sealed class ItemSeasonalLeaderboard : ItemPlayerLeaderboard, IInfiniteScrollItem
{
    private const int UsualTopCount = 20;

    public Element ItemDisplay = null!;
    public Element ItemTopSpace = null!;
    public Text txtTopSpace = null!;

    public override void UpdateUI(Map infor)
    {
        var isTopSpace = infor.Flag(RankField.IsTopSpace);
        ItemDisplay.SetActive(!isTopSpace);
        ItemTopSpace.SetActive(isTopSpace);
        if (isTopSpace)
            txtTopSpace.Value = $"TOP {infor.Integer(RankField.TopSpace, UsualTopCount)}";
        else
            base.UpdateUI(infor);
    }

    public void UpdateItemData(object? data)
    {
        // Anything but a row map, null included, leaves the view hidden and its old contents
        // untouched.
        SetActive(data is Map);
        if (data is Map row)
            UpdateUI(row);
    }

    public void Hide() => SetActive(false);
}
