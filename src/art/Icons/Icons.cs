/*
 * Holds the icons that come straight from the picture archive and the helpers that the other icons
 * are built with. Sprites pass through Drawn, which scales the 100 by 100 sheet to the sprite's
 * natural size; Picture fills the sheet with an archive picture, and Sticker adds a white border
 * to one. Properties with an initialiser are created once, when the class is initialised, in the
 * order they stand within a part. No order holds between the parts of the class, so an initialiser
 * should not read an icon declared in another part.
 */
using System.Runtime.CompilerServices;
using static Marrowfen.Art.Painter;

namespace Marrowfen.Art;

/// <summary>Every icon by name. All are square, and a drawn one is painted on a sheet of 100 by 100. A new one is one more line.</summary>
public static partial class Icons
{
    /// <summary>
    /// Sheet is the unit in which icons are laid out and NaturalSize the size of the finished
    /// sprite. The ratio is 1.6, so the middle at 50 lands on 80. Changing NaturalSize resizes the
    /// icons without touching their coordinates.
    /// </summary>
    private const float Sheet = 100, Middle = Sheet / 2, NaturalSize = 160;

    // Rewards and boosters. Boosters carry a white border because they sit on blue buttons.
    public static Sprite Star { get; } = Drawn(p => GoldStar(p, Middle, 53, 47));
    public static Sprite Hint { get; } = Sticker("1f4a1");
    /// <summary>
    /// The flake is drawn here and not fetched, but gets the same border as the boosters that come
    /// from pictures.
    /// </summary>
    public static Sprite Freeze { get; } = Drawn(p => AsSticker(p, () => IceFlake(p)));
    public static Sprite Magnet { get; } = Sticker("1f9f2");
    public static Sprite ExtraTime { get; } = Sticker("23f3");
    public static Sprite Heart { get; } = Picture("2764");
    public static Sprite Gem { get; } = Picture("1f48e");
    public static Sprite Key { get; } = Picture("1f511");
    public static Sprite Trophy { get; } = Picture("1f3c6");
    public static Sprite Crown { get; } = Picture("1f451");
    public static Sprite Ticket { get; } = Picture("1f3ab");
    public static Sprite Lightning { get; } = Picture("26a1");
    /// <summary>
    /// ArtFiles looks for the name as given and then with "-fe0f" added, so the suffix may be
    /// given, as here, or left out.
    /// </summary>
    public static Sprite Infinity { get; } = Picture("267e-fe0f");
    public static Sprite Rocket { get; } = Picture("1f680");

    // Things that stand for a screen or a state.
    public static Sprite Hand { get; } = Sticker("1f446");
    public static Sprite Clock { get; } = Picture("23f1");
    public static Sprite AlarmClock { get; } = Picture("23f0");
    public static Sprite Lock { get; } = Picture("1f512");
    public static Sprite Calendar { get; } = Picture("1f4c5");
    public static Sprite Mail { get; } = Picture("1f48c");
    public static Sprite EmptyMailbox { get; } = Picture("1f4ed");
    public static Sprite ShoppingBags { get; } = Picture("1f6cd");
    public static Sprite Chat { get; } = Picture("1f4ac");
    public static Sprite Globe { get; } = Picture("1f30d");
    public static Sprite Target { get; } = Picture("1f3af");
    public static Sprite Scroll { get; } = Picture("1f4dc");
    public static Sprite Puzzle { get; } = Picture("1f9e9");
    public static Sprite Bell { get; } = Picture("1f514");
    public static Sprite Warning { get; } = Picture("26a0");
    public static Sprite BrokenHeart { get; } = Picture("1f494");
    public static Sprite SadFace { get; } = Picture("1f622");
    public static Sprite HappyFace { get; } = Picture("1f929");
    public static Sprite PartyPopper { get; } = Picture("1f389");
    public static Sprite Balloon { get; } = Picture("1f388");
    public static Sprite Handshake { get; } = Picture("1f91d");
    public static Sprite Television { get; } = Picture("1f4fa");
    public static Sprite Coffee { get; } = Picture("2615");

    // Scenery and the seasons.
    public static Sprite House { get; } = Picture("1f3e1");
    public static Sprite Tree { get; } = Picture("1f333");
    public static Sprite Pine { get; } = Picture("1f332");
    public static Sprite Cloud { get; } = Drawn(PuffyCloud);
    public static Sprite Mushroom { get; } = Picture("1f344");
    public static Sprite Tulip { get; } = Picture("1f337");
    public static Sprite Sunflower { get; } = Picture("1f33b");
    public static Sprite Blossom { get; } = Picture("1f33c");
    public static Sprite Bee { get; } = Picture("1f41d");
    public static Sprite Snowman { get; } = Picture("26c4");
    /// <summary>
    /// The same shape as the Freeze booster's flake, in plain white with no border.
    /// </summary>
    public static Sprite Snowflake { get; } = Drawn(p => p.Fill(FlakeShape, Color.White));
    public static Sprite ChristmasTree { get; } = Picture("1f384");
    public static Sprite Santa { get; } = Picture("1f385");
    public static Sprite Pumpkin { get; } = Picture("1f383");
    public static Sprite Ghost { get; } = Picture("1f47b");
    public static Sprite Candy { get; } = Picture("1f36c");
    public static Sprite Turkey { get; } = Picture("1f983");

    /// <summary>
    /// In a property's initialiser the compiler passes the property's name. Entries of a list would
    /// all get the list's name, so they pass their own, and a helper that calls this must hand its
    /// caller's name on.
    /// </summary>
    private static Sprite Drawn(Action<Painter> paint, [CallerMemberName] string name = "") =>
        Sprite(name, NaturalSize, NaturalSize, p => p.At(0, 0, NaturalSize / Sheet, 0, () => paint(p)));

    /// <summary>
    /// The picture is centred and as wide as the whole sheet, so artwork that reaches the edge of
    /// its file reaches the edge of the icon.
    /// </summary>
    private static Sprite Picture(string codePoint, [CallerMemberName] string name = "") =>
        Drawn(p => p.Picture(codePoint, Middle, Middle, Sheet), name);

    private static Sprite Sticker(string codePoint, [CallerMemberName] string name = "") =>
        Drawn(p => AsSticker(p, () => p.Picture(codePoint, Middle, Middle, Sheet)), name);

    /// <summary>
    /// At 0.9 the content takes up 90 units, from 5 to 95 across and, centred on 48, from 3 to 93
    /// down. The border of 3 then just fits at the top and leaves 4 units free at the foot. A
    /// larger scale would push the border off the sheet.
    /// </summary>
    private static void AsSticker(Painter p, Action paint) =>
        p.Lifted(2, () => p.Outlined(Color.White, 3, () => Placed(p, Middle, 48, 0.9f, paint)));

    /// <summary>Paints a whole sheet's worth at another scale, with its middle on the given point.</summary>
    private static void Placed(Painter p, float x, float y, float scale, Action paint, float degrees = 0) =>
        p.At(x, y, scale, degrees, () => p.At(-Middle, -Middle, 1, 0, paint));
}
