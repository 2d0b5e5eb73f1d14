/*
 * Builds the node trees of the shop panel, its reward cells, the standalone host and the banner,
 * and fills the fields of their components. As each component exists before its tree, buttons and
 * key handlers can be bound to its methods on the spot. The panel is built closed and the banner
 * hidden; their own code shows them later.
 */
using PavokiLibs;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static RedeRirov.MissionPass.PassPieces;

namespace RedeRirov.MissionPass;

/// <summary>The premium shop, its list items, and the banner and node that offer it on other screens.</summary>
public static class PremiumShopTemplates
{
    public static MissionPassPanelShop Panel(PassTheme theme)
    {
        var shop = new MissionPassPanelShop { standardChildLayoutGroupGroup = new Template("Row", () => Row().Spacing(26)) };
        var buy = GreenButton("").OfPass().Size(560, 170);
        var dialog = Dialog("PREMIUM PASS", shop.OnExit,
            Box(Treasure(theme, rays: 740).Scaled(0.94f).CenterAt(Anchor.Center, y: -10)).Size(ContentWidth, 330),
            Sentence("Unlock the premium track and earn all this along the way!"),
            shop.parentLayoutGroup = Inset().Width(ContentWidth),
            Row(Icon(Icons.CoinPiles[^1], 96), Caption("Plus the Bonus Bank!", 46)).Spacing(18),
            buy).Toned(theme.Accent, Tone.Orange);
        dialog.Close.OfPass();

        (shop.overlay, shop.panelMain, shop.panel) = (dialog.Backdrop, dialog.Panel.Rect, dialog.Node);
        shop.buttonBuy = buy;
        // Binds the button to the product and routes both outcomes of a purchase to the panel.
        shop.textPrice = StoreButton.On(buy, ProductKeys.MissionPass, shop.OnBoughtPass, shop.OnPurchaseFail).PriceText;
        // The dialog starts hidden, and it is the node that OnEnter activates as the panel.
        shop.canvasGroup = Group(dialog.Hidden()).Stretch().Attach(new BackKeyHandler(shop.OnExit));
        return shop.canvasGroup.Node.Add(shop);
    }

    public static RewardItem Item()
    {
        var item = new RewardItem();
        // The picture and quantity stay blank until the shop passes the cell a reward.
        return RewardCell(item.imageIcon = Image(null), item.textQuantity = Label("")).Add(item);
    }

    public static MissionPassShopNode ShopNode()
    {
        var group = Group().Stretch();
        // One group serves as fade target and as parent, so the node's fade covers the panel
        // placed in it.
        return Canvas("PremiumShop", SortOrders.EventPopups, group).Node
            .Add(new MissionPassShopNode { canvasGroup = group, shopParent = group.Rect });
    }

    public static MissionPassBannerNode Banner(PassTheme theme)
    {
        var banner = new MissionPassBannerNode();
        banner.panelBanner = ListRow(Image(Sprites.CardOf(theme.Accent)),
        [
            Icon(theme.Emblem, 140),
            Label("Go premium for\nmore rewards!", 46).Align(Anchor.Left).Grow(),
            banner.buttonActive = GreenButton("GET").OfPass().Size(240, 120),
        ]).Stretch().Hidden().Node;
        // Only the inner panel is hidden; the outer box carries the component, whose timer must
        // keep running to bring the panel back.
        return Box(banner.panelBanner).Size(940, 200).Add(banner);
    }
}
