namespace Marrowfen.Art;

/// <summary>The white and gold border that marks a weekly collectible in the pile.</summary>
internal static class Halo
{
    private const float Size = ArtFiles.PictureSize;
    private const float WhiteWidth = 9;
    private const float GoldWidth = 14;
    private static readonly Color Gold = Color.Hex(0xFFC814);

    public static Sprite Around(string codePoint) => Painter.Sprite("Weekly " + codePoint, Size, Size, p =>
        p.Outlined(Gold, GoldWidth, () =>
            p.Outlined(Color.White, WhiteWidth, () =>
                p.Picture(codePoint, Size / 2, Size / 2, Size - 2 * (WhiteWidth + GoldWidth)))));
}
