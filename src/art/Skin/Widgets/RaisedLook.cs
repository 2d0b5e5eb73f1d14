/*
 * Lays out a raised button for its current size: Arrange derives lip and face from the height,
 * picks matching sprites, then sizes icon and label from the face. Base hangs from the bottom and
 * Top from the top, so the lip shows between them. Setting Tone goes through ChangeLayout.
 */
namespace Marrowfen.Art;

/// <summary>The base, face, icon and label of a raised button, kept in proportion to whatever size the button is given.</summary>
internal sealed class RaisedLook(bool isRound) : LayoutComponent
{
    // Shares of the face's height.
    private const float LabelShare = 0.47f, IconShare = 0.66f, LoneIconShare = 0.72f, GapShare = 0.1f, MarginShare = 0.18f;

    public Tone Tone { get; set => ChangeLayout(ref field, value); }
    public Image Base { get; } = Ui.Image(null).Named("Base").Stretch().Pivot(Anchor.Bottom);
    public Image Top { get; } = Ui.Image(null).Named("Top").Stretch().Pivot(Anchor.Top);
    public Image Icon { get; } = Ui.Image(null).Named("Icon");
    public Text Label { get; } = Skin.Label("").Named("Label");
    public StackLayout Content { get; } = Ui.Row();

    protected override void Arrange()
    {
        // Whole heights let buttons of nearly equal size share cached sprites.
        var height = MathF.Round(Rect.Height);
        var lip = Sprites.Lip(height);
        var face = height - lip;
        // At height 140 the lip is 14 and both images are 126 high.
        Base.Rect.SizeDelta = Top.Rect.SizeDelta = new Vector2(isRound ? -lip : 0, -lip);
        (Base.Sprite, Top.Sprite) = (Sprites.ButtonBase(Tone, height, isRound), Sprites.ButtonFace(Tone, height, isRound));

        Icon.Size(Math.Min(face, Rect.Width) * (Label.Node.Active || isRound ? IconShare : LoneIconShare));
        Content.Spacing = face * GapShare;
        // Reads the icon's new width and the new spacing, so it must follow both.
        var iconRoom = Icon.Node.Active ? Icon.Rect.Width + Content.Spacing : 0;
        Label.FontSize(Math.Max(Label.Style.MinSize, MathF.Round(face * LabelShare)));
        Label.MaxWidth = Rect.Width - 2 * face * MarginShare - iconRoom;
    }
}
