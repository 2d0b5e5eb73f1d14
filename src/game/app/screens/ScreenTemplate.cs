using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>Puts a screen's behaviour on a canvas of its own, around the content that its template builds. For <c>using static</c>.</summary>
public static class ScreenTemplate
{
    /// <summary>A popup made of a <see cref="Skin.Dialog"/>, a <see cref="Skin.Page"/>, or anything else, which gets a dimmed backdrop.</summary>
    public static T Popup<T>(Func<T, Element> build) where T : GameState, new()
    {
        var popup = Blank<T>(SortOrders.Popups);
        var content = build(popup);
        switch (content)
        {
            case SkinDialog dialog:
                (popup.background, popup.moveablePanel) = (dialog.Backdrop, dialog.Panel.Rect);
                return popup.With(dialog);
            case SkinPage page:
                (popup.background, popup.moveablePanel) = (page.Backdrop, page.Body);
                return popup.With(page);
            default:
                return popup.With(popup.background = Dimmer(), popup.moveablePanel = Box(content).Named("Panel").Stretch());
        }
    }

    /// <summary>A full-screen state. Unless the template names a <see cref="GameState.moveablePanel"/>, all of its content is that.</summary>
    public static T FullScreen<T>(Func<T, Element> build, int sortOrder = SortOrders.States) where T : GameState, new()
    {
        var state = Blank<T>(sortOrder);
        var content = build(state).Stretch();
        state.moveablePanel ??= content.Rect;
        return state.With(content);
    }

    private static T Blank<T>(int sortOrder) where T : GameState, new() =>
        Canvas(typeof(T).Name, sortOrder).Set(canvas => canvas.Enabled = false).Attach(new Group()).Node.Add<T>();
}
