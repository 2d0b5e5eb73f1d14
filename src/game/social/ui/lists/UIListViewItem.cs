namespace SocialServices.Screens;

/// <summary>A row that fills itself from a record.</summary>
public class UIListViewItem : Component
{
    public Action<UIListViewItem>? OnClick;

    /// <summary>Tells the templates of one <see cref="UIListViewCustom"/> apart.</summary>
    public int ID { get; init; }

    public virtual void updateUI(object? data) { }

    public virtual void onClick() => OnClick?.Invoke(this);
}
