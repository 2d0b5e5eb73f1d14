/*
 * Assembles the avatar dialog in code and returns its panel hidden. The picture and frame tabs
 * each get a grid, a list view and one cell template, and both write to the same preview, so an
 * avatar and a frame chosen in turn show together. The close button, OK and the back key all just
 * hide the panel.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The dialog, over the settings, in which the player picks an avatar and a frame.</summary>
internal static class AvatarPanelTemplate
{
    private const int Columns = 4;
    private const float Cell = 176, Gap = 10, Margin = 24;

    public static CustomView Build()
    {
        // Made before the dialog, because its buttons need panel.Hide, and attached to the canvas
        // last.
        var panel = new CustomView();
        var preview = new MainProfileManager { imgAvatar = Image(Icons.Avatars[0]), transFrame = Box().Stretch() };
        var avatars = Choices(new AvatarView(), "PICTURE", preview, new("ItemAvatar", AvatarCell));
        var frames = Choices(new FrameView(), "FRAME", preview, new("ItemFrame", FrameCell));

        // The inset is three rows high: 3 * 176 + 2 * 10 + 2 * 24 = 596.
        Canvas("AvatarPanel", SortOrders.EventPopups - SortOrders.PopupStep,
                Dialog("AVATAR", panel.Hide,
                    Prize(preview.imgAvatar.Size(260).With(preview.transFrame).Attach(preview)),
                    Tabs(avatars.Button, frames.Button).Width(ContentWidth),
                    Box(Image(Sprites.CardInset).Stretch(), avatars.View, frames.View).Size(ContentWidth, 3 * Cell + 2 * Gap + 2 * Margin),
                    GreenButton("OK", panel.Hide)))
            .Attach(new GroupViewControllerCanvas { groupViewData = [new GroupViewCanvasData(avatars), new GroupViewCanvasData(frames)] })
            .Attach(new BackKeyHandler(panel.Hide)).Attach(panel);
        return panel.Hidden();
    }

    private static ItemGroupViewCanvas Choices(ProfileView view, string title, MainProfileManager preview, Template<UIListViewItem> cell)
    {
        var grid = Grid(Columns).Spacing(Gap).At(Anchor.Top, y: -Margin);
        // The cell template keeps the default ID of 0, which is the id that the profile views pass
        // to addItem. Another ID here would leave the tab empty.
        view.content = grid.Node.Add(new UIListViewCustom { m_Container = grid.Node, OwnTemplates = [cell] });
        view.mainProfileManager = preview;
        Canvas($"{title} choices", sortOrder: null, grid).Attach(view);
        return new ItemGroupViewCanvas { Button = Tab(title), View = view };
    }

    private static ItemAvatar AvatarCell()
    {
        // The picture starts empty, and updateUI sets it for each avatar.
        var item = new ItemAvatar { imgAvatar = Image(null) };
        return InCell(item, item.imgAvatar);
    }

    private static ItemFrame FrameCell()
    {
        var item = new ItemFrame { container = Box() };
        return InCell(item, item.container);
    }

    private static T InCell<T>(T item, Element picture) where T : ProfileItem
    {
        // Assigns imgSelected while building the cell, so Selected and UnSelected have an image to
        // switch.
        Pressable(item.onClick, item.imgSelected = Image(Sprites.CardSelected).Stretch(), picture.Stretch(18)).Size(Cell).Attach(item);
        return item;
    }
}
