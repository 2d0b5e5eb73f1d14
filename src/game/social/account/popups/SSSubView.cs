/*
 * Offers one action beside a list row and closes again after a click or a press elsewhere. The
 * owning popup sets HideAction once, while SetData refills the place, look and ClickAction at each
 * showing.
 */
namespace SocialServices.Screens;

/// <summary>The row button itself. A press anywhere else closes it.</summary>
public sealed class SSSubView : Component
{
    public SSSubViewGraphic subViewGraphic = null!;
    public Image btnImage = null!;
    public Text txtContent = null!;
    public Action? HideAction;
    public Action? ClickAction;

    public void SetData(Vector3 position, string btnContent, Sprite btnSprite, Action? clickAction) =>
        (Node.Position, txtContent.Value, btnImage.Sprite, ClickAction) = (position, btnContent, btnSprite, clickAction);

    public void Hide() => HideAction?.Invoke();

    public void OnClickView()
    {
        ClickAction?.Invoke();
        Hide();
    }

    protected override void LateUpdate()
    {
        // The press that begins a click on the button must not hide it, so IsMySeft stays true
        // from pointer down until pointer up.
        if (Input.PointerPressed && !subViewGraphic.IsMySeft)
            Hide();
    }
}

/// <summary>Knows whether the pointer is held on the row button.</summary>
public sealed class SSSubViewGraphic : Component, IPointerHandler
{
    public bool IsMySeft { get; private set; }

    void IPointerHandler.OnPointerDown(Vector2 position) => IsMySeft = true;

    void IPointerHandler.OnPointerUp(Vector2 position) => IsMySeft = false;
}
