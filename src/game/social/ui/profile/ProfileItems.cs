namespace SocialServices.Screens;

/// <summary>A cell that shows when it is the chosen one.</summary>
public abstract class ProfileItem : UIListViewItem
{
    public Image imgSelected = null!;

    public virtual void Selected() => imgSelected.SetActive(true);

    public virtual void UnSelected() => imgSelected.SetActive(false);
}

/// <summary>One avatar to choose.</summary>
public class ItemAvatar : ProfileItem
{
    public Image imgAvatar = null!;

    public ItemAvatarData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        if ((Data = data as ItemAvatarData) is null)
            return;
        imgAvatar.Sprite = Data.Sprite;
        UnSelected();
    }

    public override void onClick()
    {
        Data?.Onclick(this);
        base.onClick();
    }
}

/// <summary>One frame to choose.</summary>
public class ItemFrame : ProfileItem
{
    public Node container = null!;

    public ItemFrameData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        if ((Data = data as ItemFrameData) is null)
            return;
        ClearData();
        GPoolManager.instance?.Spawn(Data.FramePrefab, container)?.Scaled(1);
        UnSelected();
    }

    public virtual void ClearData() => container.Children.ToList().ForEach(frame => GPoolManager.instance?.Despawn(frame));

    public override void onClick()
    {
        Data?.Onclick(this);
        base.onClick();
    }
}

/// <summary>An avatar with its place in the settings' list.</summary>
public sealed record ItemAvatarData(int id, Sprite Sprite, Action<ItemAvatar> Onclick);

/// <summary>A frame with its place in the settings' list.</summary>
public sealed record ItemFrameData(int id, Template FramePrefab, Action<ItemFrame> Onclick);
