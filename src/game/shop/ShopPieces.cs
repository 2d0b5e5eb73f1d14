using PavokiLibs;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

/// <summary>The pieces that the shop and the offers share, for <c>using static</c>.</summary>
public static class ShopPieces
{
    private const float Rim = 20;
    private const float FooterHeight = 134;

    /// <summary>Shows a product's price. The screen's handler buys it.</summary>
    public static SkinButton PriceButton(string key, Action buy) =>
        GreenButton("", buy).Named($"Buy {key}").Set(button => IAPPriceText.On(button.Label!, key));

    /// <summary>A coloured card with its contents in a window, over its name and its button.</summary>
    public static RectNode OfferCard(string name, Tone tone, Element contents, SkinButton button) =>
        Box(
            Image(Sprites.CardOf(tone)).Stretch(),
            Image(Sprites.CardWindow).Stretch(new Insets(Rim, Rim, Rim, FooterHeight)).With(contents.CenterAt(Anchor.Center)),
            Label(name, 58).MaxWidth(400).At(Anchor.BottomLeft, 44, 44),
            button.Size(300, 104).At(Anchor.BottomRight, -Rim - 4, Rim + 2)).Named(name);

    /// <summary>A heap of coins with its amount across the front.</summary>
    public static RectNode CoinHeap(Sprite picture, Text amount, float size) =>
        Box(Image(picture).Stretch(), amount.FontSize(size * 0.33f).CenterAt(Anchor.Bottom, y: size * 0.14f)).Size(size);

    public static StackLayout BoosterCell(Sprite picture, Text amount, float size) =>
        Column(Icon(picture, size), amount.FontSize(size * 0.4f));

    /// <summary>Whatever the goods hold, side by side, for a paper background.</summary>
    public static StackLayout GoodsRow(Goods goods, float size = 100)
    {
        (Sprite Picture, int Count)[] boosters =
            [(Icons.Hint, goods.Hint), (Icons.Freeze, goods.Freeze), (Icons.Magnet, goods.Magnet), (Icons.ExtraTime, goods.ExtraTime)];
        return Row(goods.Coins > 0 ? CoinHeap(HeapOf(goods.Coins), Label($"{goods.Coins}"), size * 1.5f) : null)
            .With(boosters.Where(it => it.Count > 0).Select(it => BoosterCell(it.Picture, Caption($"x{it.Count}"), size)))
            .Spacing(size * 0.28f);
    }

    /// <summary>The more coins, the larger the heap.</summary>
    public static Sprite HeapOf(int coins)
    {
        int[] steps = [500, 1000, 2000, 4000, 8000];
        return Icons.CoinPiles[steps.Count(step => coins >= step)];
    }

    /// <summary>The price that an offer is compared with.</summary>
    public static Text CrossedOut(Text price) =>
        price.With(Image(Sprites.Capsule).Tinted(Tone.Red.Bottom).Height(8).StretchAcross(Anchor.Center, margin: -10).Turned(8));
}
