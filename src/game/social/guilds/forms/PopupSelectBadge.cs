namespace SocialServices.Screens;

/// <summary>A popup inside a guild view.</summary>
public class PopupGuild : Component
{
    public virtual void ShowPopup() => SetActive(true);

    public virtual void HidePopup() => SetActive(false);

    public void Close() => HidePopup();
}

/// <summary>Offers every badge, and closes when one is picked.</summary>
public sealed class PopupSelectBadge : PopupGuild
{
    public UIListView _uiListBadge = null!;

    private Action<ItemBadge>? Action;

    public void SetActionOnclickBadge(Action<ItemBadge>? action) => Action = action;

    public override void ShowPopup()
    {
        base.ShowPopup();
        _uiListBadge.clearAll();
        foreach (var badge in Teams.Setting.Badges)
            _uiListBadge.addItem(new ItemBadge.ItemBadgeData(badge.Id, badge.Icon, OnClickBadge)).Named($"Badge {badge.Id}");
    }

    public void OnClickBadge(ItemBadge row)
    {
        Action?.Invoke(row);
        Logger.Log(row.Data?.id);
        HidePopup();
    }
}

/// <summary>A badge in the picker.</summary>
public sealed class ItemBadge : UIListViewItem
{
    public Image _imageBadge = null!;
    public ItemBadgeData? Data;

    public override void updateUI(object? data)
    {
        Data = data as ItemBadgeData;
        if (Data is not null)
            _imageBadge.Sprite = Data.sprite;
    }

    public override void onClick()
    {
        Data?.onClick?.Invoke(this);
        base.onClick();
    }

    /// <summary>A badge, and whom to tell when it is picked.</summary>
    public sealed record ItemBadgeData(string id, Sprite sprite, Action<ItemBadge>? onClick);
}
