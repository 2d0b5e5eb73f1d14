/*
 * Paints gold coins from two building blocks, an upright coin facing the viewer and a stack of
 * coins lying flat, and composes the single coin, the six heaps and the piggy bank from them.
 * Coordinates are those of the 100 by 100 sheet, with y growing downwards. Later paint covers
 * earlier paint, so a scene is painted from back to front and reordering its calls changes what
 * hides what. CoinHoard borrows the open chest's painter, which in turn calls Heap here.
 */
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// Coins, alone and in growing heaps.
public static partial class Icons
{
    public static Sprite Coin { get; } = Drawn(p => FacingCoin(p, Middle, Middle, 1));

    /// <summary>Six amounts of coins, from a few to a chestful.</summary>
    public static IReadOnlyList<Sprite> CoinPiles { get; } =
    [
        Drawn(FewCoins, "CoinPile1"), Drawn(CoinStacks, "CoinPile2"), Drawn(TallCoinStacks, "CoinPile3"),
        Drawn(CoinSack, "CoinPile4"), Drawn(CoinPot, "CoinPile5"), Drawn(CoinHoard, "CoinPile6"),
    ];

    public static Sprite PiggyBank { get; } = Drawn(Piggy);

    /// <summary>
    /// The coin is laid out for a whole sheet and then shrunk and turned about the sheet's middle,
    /// so a scale of 0.48 gives a face of radius 45 * 0.48 = 21.6.
    /// </summary>
    private static void FacingCoin(Painter p, float x, float y, float scale, float degrees = 0) =>
        Placed(p, x, y, scale, degrees: degrees, paint: () =>
        {
            // The same circle 5 units lower shows beneath the face as the coin's thickness.
            p.Fill(Circle(50, 53, 45), Tone.Gold.Edge);
            p.Solid(Circle(50, 48, 45), Tone.Gold);
            p.Hollow(Circle(50, 48, 33), Brush.Down(0xE8860A, 0xFAA91E), Tone.Gold.Edge, 2.5f);
            var star = Shape.Star(50, 49, 5, 22, 10.5f).Grown(2.5f);
            // Growing by 1.5 and moving down by 1.5 cancel out at the top, so the dark copy shows
            // 3 units below the star and nothing above it.
            p.Fill(star.Grown(1.5f).Moved(0, 1.5f), 0xB86406);
            p.Fill(star, Brush.Down(0xFFFCD6, 0xFFE055));
            p.Fill(Line("M16 29 Q24 15 39 10.5", 3.5f), Light(0.8f));
        });

    /// <summary>Coins lying on each other; the lowest has its middle on the given point.</summary>
    private static void Stack(Painter p, float x, float y, int coins, float scale = 1) => p.At(x, y, scale, 0, () =>
    {
        // The wall of a lying coin: straight down 5.5 at both ends, closed by the front half of
        // the oval that forms its top.
        var side = Of("M-17 0 V5.5 A17 8 0 0 0 17 5.5 V0 Z");
        // From the bottom up, so that a coin covers the back of the one beneath it.
        for (var coin = 0; coin < coins; coin++)
        {
            // The remainder shifts a coin sideways by -1, -0.3, 0.4 or 1.1, which looks untidy yet
            // comes out the same at every painting. With 3 coins the shifts are 1.1, 0.4 and -0.3
            // from the bottom up.
            p.At((coin * 3 + coins) % 4 * 0.7f - 1, -coin * 6.5f, 1, 0, () =>
            {
                p.Fill(side.Moved(0, 0.9f), 0xB86406);
                p.Fill(side, Brush.Across(Tone.Gold.Edge, Tone.Gold.Bottom, Tone.Gold.Middle, Color.Hex(0xE8930F)));
                p.Fill(Oval(0, 0, 17, 8), Brush.Down(0xFFDB45, 0xFFF08F));
                p.Fill(Oval(0, 0, 12, 5.2f), Brush.Down(0xF0A013, 0xFFD23F));
            });
        }
    });

    private static void FewCoins(Painter p)
    {
        Stack(p, 37, 62, 3, 1.35f);
        p.Lifted(1.5f, () => FacingCoin(p, 65, 62, 0.48f, 12));
    }

    private static void CoinStacks(Painter p)
    {
        // The right stack stands further back and goes first, since the two overlap between about
        // x 38 and 49.
        Stack(p, 58, 58, 5, 1.15f);
        Stack(p, 29, 71, 4, 1.15f);
        p.Lifted(1.5f, () => FacingCoin(p, 68, 70, 0.43f, 12));
    }

    private static void TallCoinStacks(Painter p)
    {
        // The top coin lies 7 * 6.5 = 45.5 above y 60 and its oval reaches 8 more, to y 6.5. A
        // ninth coin would touch the sheet's upper edge.
        Stack(p, 50, 60, 8);
        Stack(p, 22, 68, 5);
        Stack(p, 78, 68, 6);
        Stack(p, 36, 82, 3);
        p.Lifted(1.5f, () => FacingCoin(p, 65, 78, 0.38f, 12));
    }

    private static void CoinSack(Painter p)
    {
        var cloth = Tone.Hex(0xE9A860, 0xB96C2E, 0x7E4218);
        p.Solid(Of("M38 32 L27 12 Q33 5 41 11 Q50 2 59 11 Q67 5 73 12 L62 32 Z"), cloth);
        p.Solid(Of("M38 29 H62 C82 42 90 62 86 76 C82 94 18 94 14 76 C10 62 18 42 38 29 Z"), cloth, 5);
        // The band hides the seam between y 29 and 32, where the body overlaps the gathered mouth.
        p.Lifted(1.2f, () => p.Solid(Box(33, 25, 34, 8, 4), Tone.Red, 1.5f));
        FacingCoin(p, 50, 60, 0.36f);
        SpilledCoins(p);
    }

    private static void CoinPot(Painter p)
    {
        p.Solid(Oval(50, 64, 39, 29), Tone.Purple, 5);
        // Between the pot and its rim: the lowest coins reach about y 50.5, and the rim, from 40
        // to 51, hides the ragged foot of the heap.
        Heap(p, 50, 42, 0.85f);
        p.Lifted(1.5f, () => p.Solid(Box(12, 40, 76, 11, 5.5f), Tone.Purple));
        GoldStar(p, 50, 71, 13);
        SpilledCoins(p);
    }

    private static void CoinHoard(Painter p)
    {
        Placed(p, Middle, 47, 0.96f, () => PaintOpenChest(p, Tone.Red));
        SpilledCoins(p);
    }

    private static void SpilledCoins(Painter p)
    {
        Stack(p, 16, 86, 3, 0.8f);
        Stack(p, 85, 83, 4, 0.8f);
        Stack(p, 68, 89, 1, 0.8f);
    }

    /// <summary>A mound of coins that rises from a line through the given point.</summary>
    private static void Heap(Painter p, float x, float y, float scale) => p.At(x, y, scale, 0, () =>
    {
        // A gold mound, about 20 high, fills the gaps between the coins.
        p.Fill(Of("M-36 4 Q0 -44 36 4 Z"), Tone.Gold.Edge);
        (float X, float Y)[] coins = [(2, -23), (-13, -16), (16, -14), (0, -11), (-25, -6), (27, -4), (-11, -2), (12, -1)];
        // The coins are listed from the top down, so lower ones cover higher ones. The turn grows
        // with the distance from the middle, so coins lean outwards on both sides.
        foreach (var coin in coins)
            FacingCoin(p, coin.X, coin.Y, 0.23f, coin.X * 3);
    });

    private static void Piggy(Painter p)
    {
        var skin = Tone.Hex(0xFFC2D9, 0xFF7FB0, 0xCF4683);
        var shaded = Tone.Hex(0xFF9CC2, 0xEE629B, 0xC03A76);
        p.Fill(Line("M86 54 C98 54 98 42 92 43 C87 45 92 52 97 48", 3), shaded.Bottom);
        // The far legs and the far ear go first, in the darker tone, so that the body covers where
        // they join it.
        p.Solid(Box(36, 72, 13, 19, 5) + Box(70, 70, 12, 20, 5) + Of("M19 42 Q13 27 19 24 Q29 25 34 35 Z"), shaded);
        // Body and near legs are joined into one shape so that no edge is drawn between them.
        p.Solid(Oval(52, 57, 38, 30) + Box(25, 72, 14, 23, 6) + Box(58, 72, 14, 23, 6), skin, 4);
        p.Lifted(1, () => p.Solid(Of("M36 40 Q33 24 40 22 Q50 25 52 38 Q44 44 36 40 Z"), shaded));
        p.Lifted(1, () => p.Solid(Oval(17, 62, 13, 11), shaded));
        p.Fill(Oval(12, 62, 1.9f, 3.2f) + Oval(20, 62, 1.9f, 3.2f), 0x9E2A5E);
        p.Fill(Oval(22, 46, 2.6f, 3.6f) + Oval(38, 50, 3, 4), 0x3A1F3D);
        p.Fill(Circle(22.8f, 44.6f, 1) + Circle(39, 48.4f, 1.2f), Color.White);
        p.Fill(Oval(45, 62, 6, 4), shaded.Bottom.WithAlpha(0.6f), 1.5f);
        p.Fill(Line("M55 33 Q64 33 73 38", 4), 0x9E2A5E);
        // The lower edge of this clip follows the curve of the slot. The coin would reach down to
        // about y 37 while the slot lies near y 34 there, so its foot is cut off and it seems to
        // be dropping in.
        p.Inside(Of("M40 0 H95 V46 L73 38 Q64 33 55 33 H40 Z"), () => FacingCoin(p, 66, 21, 0.34f, 15));
    }
}
