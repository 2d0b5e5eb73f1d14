namespace SocialServices.Screens;

/// <summary>The preview of the chosen avatar in its frame. The choice is stored nowhere.</summary>
public class MainProfileManager : Component
{
    public Image imgAvatar = null!;
    public Node transFrame = null!;

    private Node? frameObj;

    public virtual void UpdateUI(Sprite sprite, Template obj)
    {
        UpdateAvatar(sprite);
        UpdateFrame(obj);
    }

    public virtual void UpdateAvatar(Sprite sprite) => imgAvatar.Sprite = sprite;

    public virtual void UpdateFrame(Template obj)
    {
        if (frameObj is not null)
            GPoolManager.instance?.Despawn(frameObj);
        frameObj = GPoolManager.instance?.Spawn(obj, transFrame)?.Scaled(1);
    }
}
