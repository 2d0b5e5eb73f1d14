/*
 * Builds the seven-day calendar's cells, each a Reward around a RewardUI that holds the parts to
 * be changed later. Ordinary and Big first create the cell with its sprites and particles, then
 * pass it to Slot, which lays out the shared parts and fills the remaining fields. Big also brings
 * a row of reward items and a blinking effect, which Slot inserts beneath its overlay.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace RedeRirov.DailyReward;

/// <summary>The cells of the calendar. They are dark, and the open one light, so that the grey and the blue of "Collect" read.</summary>
public static class DayCellTemplate
{
    public const float Gap = 18;

    /// <summary>
    /// Three cells and the two gaps between them fill ContentWidth exactly.
    /// </summary>
    private const float CellWidth = (ContentWidth - 2 * Gap) / 3;
    private const float CellHeight = 276;

    private static readonly Tone Plum = new(Color.Hex(0x7A45D6), Color.Hex(0x55269F), Color.Hex(0x3A1778));

    public static Reward Ordinary()
    {
        var cell = new RewardUI
        {
            _spritesPanel = [Sprites.CardOf(Tone.Navy), Sprites.CardSelected],
            _particle = Box(Sunburst(250).Tinted(Color.White), Emitter(Effects.Twinkle with { Area = new Vector2(190) })),
        };
        return Slot(cell).Size(CellWidth, CellHeight);
    }

    public static Reward Big()
    {
        // Slot places _particle for every cell, so the big one needs at least an empty box here.
        var cell = new RewardUIBig
        {
            _spritesPanel = [Sprites.CardOf(Plum), Sprites.CardSelected, Sprites.CardOf(Tone.Navy), Sprites.CardFramed(Tone.Gold)],
            _particle = Box(),
            _particleBlink = Emitter(Effects.Twinkle with { Area = new Vector2(680, 200) }).Hidden(),
            _panelRewardDetail = Detail(),
        };
        return Slot(cell, cell._panelRewardDetail.CenterAt(Anchor.Center, y: 2), cell._particleBlink).Size(ContentWidth, CellHeight + 24);
    }

    /// <summary>
    /// Reads _spritesPanel[0] and _particle straight away, so the caller must have set both; the
    /// other fields are assigned as the tree is built.
    /// </summary>
    private static Reward Slot(RewardUI cell, params Element[] extras) =>
        Box(
                cell._imagePanel = Image(cell._spritesPanel[0]).Stretch(),
                cell._particle.CenterAt(Anchor.Center, y: 4),
                cell._imageIcon = Icon(null, 136).CenterAt(Anchor.Center, y: 6),
                cell._textQuantity = Label("", 50).MaxWidth(150).CenterAt(Anchor.Center, 52, -40))
            .With(extras)
            .With(
                cell._imageOverlay = Image(Sprites.CardOf(Tone.Navy)).Tinted(Palette.Outline).Stretch().Hidden(),
                cell._imageTick = Icon(Icons.GreenTick, 124).CenterAt(Anchor.Center, y: 4).Hidden(),
                cell._textDay = Label("", 44).CenterAt(Anchor.Top, y: -38),
                cell._textCollect = Text("", TextStyles.Heading with { Size = 36, Color = Color.White }).CenterAt(Anchor.Bottom, y: 42),
                TapArea(cell.OnClick).Stretch())
            .Named("Day").Attach(cell).Add(new Reward(cell));

    // The two rows stand end to end, since the cell is wide and low.
    private static PanelRewardDetail Detail()
    {
        // The array keeps the order from left to right: item 0 stands alone, then the pairs 1-2
        // and 3-4. All five take 5 * 132 + 4 * 18 = 732 units of width.
        RewardItem[] items = [.. Enumerable.Range(0, 5).Select(_ => Item())];
        Element[] rows = [Row(items[1], items[2]).Spacing(Gap), Row(items[3], items[4]).Spacing(Gap)];
        return Row([items[0], .. rows]).Spacing(Gap).Node.Add(new PanelRewardDetail { _rewardItems = items, panelsHorizontal = rows });
    }

    private static RewardItem Item()
    {
        var (icon, quantity) = (Image(null), Label("", 46));
        return RewardCell(icon, quantity).Size(132, 156).Add(new RewardItem(icon, quantity));
    }
}
