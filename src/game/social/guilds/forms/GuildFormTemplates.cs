/*
 * Builds the node trees of the create form, the edit form and one badge cell. PopupEditGuild
 * derives from CreateView, so both forms share the same field, price button and overlay helpers.
 * Controls are written into the form's fields while the tree is being built, and the form itself
 * is added last, when those fields are filled. Overlays gives each form its own hidden badge
 * picker.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The forms that create and edit a guild, and their badge picker.</summary>
internal static class GuildFormTemplates
{
    private const int DescriptionLimit = 120;

    public static CreateView Create()
    {
        var form = new CreateView();
        return Canvas("CreateTeam", null,
            Card([
                Labelled("Team name", form._textFieldName = InputField("Name your team")),
                .. SharedFields(form),
                Labelled("Create it for", form.createBtn = PriceButton(form, "Create team")),
            ]).Spacing(36).Padding(new Insets(80, 50, 80, 64)).At(Anchor.Top, y: -24),
            form.NoInternetLayer = SocialPieces.Offline().Hidden().Node,
            form._noticeName = SocialPieces.Toast($"A name needs 4 to {Teams.Setting.GuildNameLimit} characters"),
            Overlays(form)).Node.Add(form);
    }

    public static PopupEditGuild Edit(Action onClose, out RectNode panel)
    {
        // Passed to the shared helpers as a CreateView, so the badge, description and level
        // controls land in inherited fields.
        var form = new PopupEditGuild();
        var dialog = Dialog("EDIT TEAM", onClose,
        [
            form.txtName = RankRowTemplates.Name(56).Align(Anchor.Center).Size(ContentWidth, 72),
            .. SharedFields(form),
            Labelled("Save the changes for", form.updateBtn = PriceButton(form, "Save team")),
        ]);
        // The info popup scales only this panel when it opens the form, which leaves the backdrop
        // at full size.
        panel = dialog.Panel.Rect;
        return Canvas("EditTeam", null, dialog, Overlays(form)).Attach(new BackKeyHandler(onClose)).Node.Add(form);
    }

    /// <summary>
    /// The cell starts without a sprite. ItemBadge.updateUI supplies it, and a press hands the cell
    /// to the callback in its data.
    /// </summary>
    public static ItemBadge BadgeCell()
    {
        var cell = new ItemBadge();
        return Pressable(cell.onClick, cell._imageBadge = Icon(null, 176).CenterAt(Anchor.Center)).Node.Add(cell);
    }

    private static Element[] SharedFields(CreateView form) =>
    [
        Labelled("Badge", Row(form._imageBadge = Icon(null, 180), form.selectBadgeBtn = BlueButton("CHANGE").Size(320, 120)).Spacing(40)),
        Labelled("Description", form._textFieldDescription = InputField("What is your team like?").Set(it => it.Limit = DescriptionLimit)),
        Labelled("Required level", Row(
            form.leftBtn = IconButton(Icons.Minus).Named("Lower").Size(110),
            form._textFieldLevelRequire = InputField("Level").Width(150).Set(it => (it.DigitsOnly, it.Limit) = (true, 3)),
            form.rightBtn = IconButton(Icons.Plus).Named("Raise").Size(110)).Spacing(24)),
    ];

    private static StackLayout Labelled(string label, Element control) => Column(Caption(label, 44), control).Spacing(12);

    /// <summary>
    /// The "0" holds only until a price is set. PopupEditGuild.Show does so each time it opens.
    /// </summary>
    private static SkinButton PriceButton(CreateView form, string name) =>
        CoinButton("0").Named(name).Size(520, 160).Set(button => form._textPriceCreate = button.Label);

    private static RectNode Overlays(CreateView form)
    {
        var picker = form._popupSelectBadge = new PopupSelectBadge();
        var grid = Grid(4).Spacing(20);
        // The list sits on the grid's own node and uses it as container, so badges added by
        // ShowPopup fall into the four columns.
        picker._uiListBadge = grid.Node.Add(new UIListView { m_Container = grid.Node, ItemType = GuildItemType.Badge });

        // The picker dims the whole screen, also where the form fills only a part of it.
        var dialog = Dialog("PICK A BADGE", picker.Close, grid);
        dialog.Backdrop.Stretch(-2 * HeaderHeight);
        // Hidden until ShowPopup, which also fills the grid. The back key and the dialog's close
        // button both end in picker.Close.
        Canvas("BadgePicker", SortOrders.EventPopups + 1, dialog).Attach(picker).Attach(new BackKeyHandler(picker.Close)).Hidden();
        return Box(form._noticeGold = SocialPieces.Toast("Not enough coins!"), picker).Stretch();
    }
}
