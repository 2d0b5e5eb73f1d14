/*
 * Paints chests, gifts and medals, and supplies parts that other icons use, such as the gold star,
 * the ice flake and the cloud. Chests and gifts come in any tone: the public methods go through
 * InColour, which makes a sprite at the first request for a name and tone and returns the stored
 * one afterwards. The closed and open chest share their box, rivets and lock, so a change to one
 * of these alters both.
 */
using System.Collections.Concurrent;
using static Marrowfen.Art.Painter;
using static Marrowfen.Art.Shape;

namespace Marrowfen.Art;

// Chests, gifts and medals, and the drawn parts of the table's other icons.
public static partial class Icons
{
    /// <summary>
    /// The name is part of the key because one tone serves chests, open chests and gifts. The
    /// language sets no order between the initialisers of a partial class's parts, so one elsewhere
    /// that asks for a chest or gift might find this still null.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Name, Tone Tone), Sprite> Coloured = new();

    public static Sprite Gift => GiftOf(Tone.Red);

    /// <summary>Gold, silver and bronze with their places on them, then a plain disc to write any other place on.</summary>
    public static IReadOnlyList<Sprite> Medals { get; } =
    [
        Drawn(p => Medal(p, Tone.Gold, Tone.Red, "1"), "Medal1"),
        Drawn(p => Medal(p, Tone.Silver, Tone.Blue, "2"), "Medal2"),
        Drawn(p => Medal(p, Tone.Bronze, Tone.Green, "3"), "Medal3"),
        Drawn(p => p.Solid(Circle(Middle, Middle, 40), Tone.Blue, 3), "Medal4"),
    ];

    /// <summary>
    /// One arm with two twigs, repeated six times about the middle of the sheet. The shape is built
    /// anew at each reading.
    /// </summary>
    internal static Shape FlakeShape => Line("M50 50 V7 M38 15 L50 27 L62 15", 8).Around(6, 50, 50);

    /// <summary>A closed chest. <see cref="Tone.Wood"/> gives the ordinary one.</summary>
    public static Sprite Chest(Tone tone) => InColour(nameof(Chest), tone, PaintChest);

    public static Sprite OpenChest(Tone tone) => InColour(nameof(OpenChest), tone, PaintOpenChest);

    public static Sprite GiftOf(Tone tone) => InColour(nameof(Gift), tone, PaintGift);

    /// <summary>
    /// Two threads that ask at once may both build a sprite, but GetOrAdd stores one and gives it
    /// to both.
    /// </summary>
    private static Sprite InColour(string name, Tone tone, Action<Painter, Tone> paint) =>
        Coloured.GetOrAdd((name, tone), _ => Drawn(p => paint(p, tone), name));

    private static void PaintChest(Painter p, Tone tone)
    {
        ChestBox(p, tone);
        var lid = Of("M8 54 V40 Q8 17 30 17 H70 Q92 17 92 40 V54 Z");
        p.Solid(lid, tone, 3);
        // The grain lines run the whole width of the sheet and are clipped to the lid.
        p.Inside(lid, () => p.Fill(Line("M0 28 H100 M0 39 H100", 1), tone.Edge.WithAlpha(0.45f)));
        p.Fill(Box(35, 20, 30, 4, 2), Light(0.4f), 0.8f);
        // The two straps mirror each other about x 50 (17 and 83, 26 and 74), so move their points
        // in pairs.
        var straps = Of("M17 52 V36 Q17 15 26 15 H34 Q29 20 29 36 V52 Z M83 52 V36 Q83 15 74 15 H66 Q71 20 71 36 V52 Z");
        p.Lifted(1, () => p.Solid(straps, Tone.Gold, 1.5f));
        // Covers y 47 to 57, and with it the seam at 54 and the lower ends of the straps.
        p.Lifted(1.5f, () => p.Solid(Box(5, 47, 90, 10, 4), Tone.Gold, 1.5f));
        Rivets(p, 36);
        ChestLock(p, 43);
    }

    private static void PaintOpenChest(Painter p, Tone tone)
    {
        p.Solid(Of("M14 54 L9 20 Q8 7 22 7 H78 Q92 7 91 20 L86 54 Z"), Tone.Gold);
        p.Hollow(Of("M20 54 L16 22 Q15 14 24 14 H76 Q85 14 84 22 L80 54 Z"), Brush.Down(tone.Edge, tone.Bottom), Dark(0.6f), 3);
        p.Fill(Oval(50, 42, 34, 24), Color.Hex(0xFFF2A0), 6);
        // The coins must come after the lid and before the box. Some reach down to about y 63, and
        // the box, which starts at 54, hides their lower parts so that they seem to lie inside.
        Heap(p, 50, 53, 1);
        ChestBox(p, tone);
        p.Lifted(1.5f, () => p.Solid(Box(6, 53, 88, 9, 4), Tone.Gold, 1.5f));
        ChestLock(p, 53);
        p.Fill(Shape.Star(27, 29, 4, 7, 1.6f) + Shape.Star(72, 24, 4, 5, 1.2f), Color.White);
    }

    private static void ChestBox(Painter p, Tone tone)
    {
        var box = Of("M10 54 H90 L87 86 Q86 91 81 91 H19 Q14 91 13 86 Z");
        // Leaving out the tone's Top makes the front darker than the lid.
        p.Solid(box, new Tone(tone.Middle, tone.Bottom, tone.Edge), 3);
        p.Inside(box, () => p.Fill(Line("M0 69 H100 M0 79 H100", 1), tone.Edge.WithAlpha(0.55f)));
        p.Lifted(1, () => p.Solid(Box(17, 54, 12, 37, 2) + Box(71, 54, 12, 37, 2) + Box(11, 85, 78, 8, 4), Tone.Gold, 1.5f));
        Rivets(p, 73);
    }

    /// <summary>
    /// The rivets sit at x 23 and 77, the middles of the straps that span 17 to 29 and 71 to 83.
    /// </summary>
    private static void Rivets(Painter p, float y)
    {
        p.Fill(Circle(23, y + 0.7f, 2.2f) + Circle(77, y + 0.7f, 2.2f), Tone.Gold.Edge);
        p.Fill(Circle(23, y, 1.8f) + Circle(77, y, 1.8f), 0xFFF8C4);
    }

    /// <summary>
    /// Drawn around x 0, so the plate is centred on the sheet. It runs from 1 above the given top
    /// to 27 below it, and so overlaps the gold band in both chests.
    /// </summary>
    private static void ChestLock(Painter p, float top) => p.At(Middle, top, 1, 0, () =>
    {
        p.Lifted(1.5f, () => p.Solid(Of("M-8 2 H8 V14 Q8 21 0 24 Q-8 21 -8 14 Z").Grown(3), Tone.Gold, 1.5f));
        p.Fill(Circle(0, 10, 3.6f) + Box(-1.7f, 10, 3.4f, 9, 1.5f), Tone.Wood.Edge);
    });

    private static void PaintGift(Painter p, Tone tone)
    {
        // A gold ribbon would be lost on a yellow or gold box, so those get a red one.
        var ribbon = tone == Tone.Yellow || tone == Tone.Gold ? Tone.Red : Tone.Gold;
        p.Solid(Of("M50 33 C44 4 16 2 20 21 C22 32 38 33 50 33 C56 4 84 2 80 21 C78 32 62 33 50 33 Z"), ribbon);
        p.Fill(Of("M47 31 C40 15 27 15 30 23 Q34 29 47 31 Z M53 31 C60 15 73 15 70 23 Q66 29 53 31 Z"), ribbon.Edge);
        p.Solid(Box(15, 44, 70, 50, 8), tone, 3);
        p.Solid(Box(41, 44, 18, 50, 1), ribbon, 1);
        // The shade under the lid: the lid ends at y 51, so 4 of these 6 units remain visible.
        p.Fill(Box(15, 49, 70, 6), Dark(0.2f));
        p.Solid(Box(9, 31, 82, 20, 6), tone);
        p.Solid(Box(39.5f, 30, 21, 22, 2.5f), ribbon, 1.5f);
        p.Solid(Box(42, 22, 16, 11, 5), ribbon, 1.5f);
    }

    private static void Medal(Painter p, Tone metal, Tone ribbon, string place)
    {
        // The ribbon starts at y 58, behind the disc that is painted next, so that its upper edge
        // is hidden.
        p.Solid(Of("M28 58 L16 90 L29 87 L37 97 L50 66 L63 97 L71 87 L84 90 L72 58 Z").Grown(1), ribbon);
        p.Lifted(1.5f, () => p.Solid(Shape.Star(50, 43, 14, 37, 33).Grown(3), metal));
        p.Hollow(Circle(50, 43, 27), Brush.Down(metal.Bottom, metal.Middle), metal.Edge, 2);
        var number = Letters(place, 50, 43, 46);
        p.Fill(number.Traced(6).Moved(0, 0.7f), metal.Edge.Shaded(0.8f));
        p.Fill(number, Color.White);
    }

    /// <summary>
    /// The star's points reach 40 + 7 = 47 from its middle, hence the division: a radius of 13
    /// scales it by about 0.28. It sits 2 above the point and its dark copy 2 below, so the pair is
    /// centred.
    /// </summary>
    private static void GoldStar(Painter p, float x, float y, float radius) => p.At(x, y, radius / 47, 0, () =>
    {
        var star = Shape.Star(0, -2, 5, 40, 20).Grown(7);
        p.Fill(star.Moved(0, 4), Tone.Gold.Edge);
        p.Solid(star, Tone.Gold, 3);
        p.Fill(Shape.Star(0, -3, 5, 27, 13).Grown(3), Brush.Down(Color.Hex(0xFFFBD0), Tone.Gold.Top.WithAlpha(0.3f)), 1.5f);
    });

    private static void IceFlake(Painter p)
    {
        p.Fill(FlakeShape.Traced(7), Tone.Blue.Edge);
        p.Fill(FlakeShape, Brush.Down(0xE6FBFF, 0x6FD8FF));
        p.Fill(Shape.Star(50, 50, 6, 15, 10).Grown(2), Color.White);
    }

    /// <summary>
    /// The four parts are joined before painting, so that the edge runs round the whole cloud.
    /// </summary>
    private static void PuffyCloud(Painter p) =>
        p.Solid(
            Box(4, 48, 92, 26, 13) + Circle(30, 50, 16) + Circle(54, 44, 21) + Circle(74, 54, 13),
            Tone.Hex(0xFFFFFF, 0xF0F7FF, 0xBBD8F8), 4);
}
