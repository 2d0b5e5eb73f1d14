/*
 * Fills each tab with a cell per avatar or frame from the login settings, and handles clicks on
 * them. A click comes back through the callback in the cell's record, moves the selection mark and
 * updates the shared preview. Each view tracks its own chosen cell, so the two tabs do not disturb
 * each other.
 */
namespace SocialServices.Screens;

/// <summary>A tab of cells of which one can be chosen. The cells are made when it is first shown.</summary>
public abstract class ProfileView : CustomViewCanvas
{
    public UIListViewCustom content = null!;
    public MainProfileManager mainProfileManager = null!;

    private ProfileItem? currentUIItem;
    private bool isUpdateUI;

    public override void Show()
    {
        base.Show();
        // Later calls skip filling, which would otherwise append every cell again.
        if (isUpdateUI)
            return;
        isUpdateUI = true;
        UpdateUI();
    }

    public abstract void UpdateUI();

    protected void Select(ProfileItem item)
    {
        // Unmarking comes first, so clicking the chosen cell again leaves it marked.
        currentUIItem?.UnSelected();
        (currentUIItem = item).Selected();
    }
}

/// <summary>The avatars.</summary>
public class AvatarView : ProfileView
{
    public override void UpdateUI()
    {
        // The record's id is the avatar's index, while id: 0 picks the row template.
        foreach (var (id, avatar) in SSSetting.I.LoginSetting.Avatars.Index())
            content.addItem(new ItemAvatarData(id, avatar, OnClickItemAvatar), id: 0);
    }

    public virtual void OnClickItemAvatar(ItemAvatar itemAvatar)
    {
        Logger.Log($"OnClickItemAvatar:{itemAvatar.Data!.id}");
        Select(itemAvatar);
        mainProfileManager.UpdateAvatar(itemAvatar.Data.Sprite);
    }
}

/// <summary>The frames.</summary>
public class FrameView : ProfileView
{
    public override void UpdateUI()
    {
        foreach (var (id, frame) in SSSetting.I.LoginSetting.Frames.Index())
            content.addItem(new ItemFrameData(id, frame, OnClickItemFrame), id: 0);
    }

    public virtual void OnClickItemFrame(ItemFrame itemFrame)
    {
        // Data is set here, since the click arrives through it.
        Logger.Log($"OnClickItemFrame:{itemFrame.Data!.id}");
        Select(itemFrame);
        mainProfileManager.UpdateFrame(itemFrame.Data.FramePrefab);
    }
}
