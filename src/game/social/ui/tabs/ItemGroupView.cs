namespace SocialServices.Screens;

/// <summary>A tab's button with its two pictures.</summary>
public abstract class GroupTab
{
    public required Button Button { get; init; }
    public Sprite SpriteDefault { get; init; } = Sprites.Tab;
    public Sprite SpriteSelected { get; init; } = Sprites.TabSelected;

    public virtual void Show() => Button.Image?.Sprite = SpriteSelected;

    public virtual void Hide() => Button.Image?.Sprite = SpriteDefault;
}

/// <summary>A tab whose view is active while it is selected.</summary>
public class ItemGroupView : GroupTab
{
    public required Element View { get; init; }

    public override void Show()
    {
        View.SetActive(true);
        base.Show();
    }

    public override void Hide()
    {
        View.SetActive(false);
        base.Hide();
    }
}

/// <summary>A tab whose view shows and hides itself, and so can do more each time it is selected.</summary>
public class ItemGroupViewCanvas : GroupTab
{
    public required CustomViewCanvas View { get; init; }

    public override void Show()
    {
        View.Show();
        base.Show();
    }

    /// <summary>The tab was chosen while it was already selected.</summary>
    public virtual void Refresh() { }

    public override void Hide()
    {
        Logger.Log("hide:");
        View.Hide();
        base.Hide();
    }
}
