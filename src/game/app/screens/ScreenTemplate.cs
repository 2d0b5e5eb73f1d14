using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>Puts a screen's behaviour on a canvas of its own, around what its template builds. For <c>using static</c>.</summary>
public static class ScreenTemplate
{
    /// <summary>A popup made of a skin's dialog or page, or of anything else, which gets a dimmed backdrop.</summary>
    public static T Popup<T>(Func<T, Element> build) where T : GameState, new()
    {
        var popup = Blank<T>(SortOrders.Popups);
        var content = build(popup);
        switch (content)
        {
            case SkinDialog dialog:
                (popup.background, popup.moveablePanel) = (dialog.Backdrop, dialog.Panel.Rect);
                dialog.Backdrop.Alpha = GameState.BackgroundAlpha;
                return popup.With(dialog);
            case SkinPage page:
                (popup.background, popup.moveablePanel) = (page.Backdrop, page.Body);
                return popup.With(page);
            default:
                return popup.With(
                    popup.background = Dimmer(GameState.BackgroundAlpha),
                    popup.moveablePanel = Box(content).Named("Panel").Stretch());
        }
    }

    /// <summary>A full-screen state. Unless it names a <see cref="GameState.moveablePanel"/>, that is all its content.</summary>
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
