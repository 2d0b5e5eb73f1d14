/*
 * Builds the main screen as one tree and fills the fields of MissionPassPopup along the way. Build
 * creates the component first, because buttons and helpers need its handlers and fields, then
 * stacks the hero picture, progress strip, track titles and scrolling list from top to bottom. The
 * helpers for the hero and the strip assign the timer, particles, progress view and premium button
 * as they go. At build time the list holds only the bonus bank; the rows are added when the screen
 * opens.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static RedeRirov.MissionPass.PassPieces;

namespace RedeRirov.MissionPass;

/// <summary>The pass's main screen: the season's treasure, the progress bar, and the ladder between its two tracks.</summary>
public static class MissionPassPopupTemplate
{
    /// <summary>
    /// The three heights stack from the top edge and together form the list's inset: 520 + 170 + 92
    /// = 782. Each band is placed by the sum of those above it, so changing one height moves
    /// everything below it.
    /// </summary>
    private const float HeroHeight = 520;
    private const float BarHeight = 170;
    private const float TitlesHeight = 92;

    public static MissionPassPopup Build(PassTheme theme)
    {
        var screen = new MissionPassPopup { missionPassBonusBank = BonusBankTemplate.Build(theme) };
        // The bottom padding lets the bank scroll clear of a banner's height at the screen's lower
        // edge.
        var list = Scroll(Column(screen.missionPassBonusBank).Padding(new Insets(Top: 14, Bottom: BannerHeight))
            .Align(Anchor.Top).StretchChildren());
        screen.missionPassScrollView = list.Node.Add(new MissionPassScrollView(list));
        // Rows are instantiated into the list's content, next to the bank, so both scroll
        // together.
        screen._transformScrollParent = list.Content;

        // The wheel moves the list without a press, and would leave the bubble pointing at nothing.
        var message = NoticeTemplates.Message();
        list.Scrolled += _ => message.HideMessage();

        screen.canvasGroup = Group(
            screen.background = Wallpaper(Sprites.PageBackdrop),
            Block(theme.Hero.Bottom.WithAlpha(0.72f)).Stretch().Set(track => track.Rect.AnchorMin = Anchor.Bottom),
            screen.panel = Box(
                list.Stretch(new Insets(Top: HeroHeight + BarHeight + TitlesHeight)),
                TrackTitles(theme).Height(TitlesHeight).StretchAcross(Anchor.Top, -HeroHeight - BarHeight),
                ProgressStrip(screen, theme).Height(BarHeight).StretchAcross(Anchor.Top, -HeroHeight),
                Hero(screen, theme).Height(HeroHeight).StretchAcross(Anchor.Top),
                Ribbon(Title("MISSION PASS", 72), Tone.Orange).Width(800).CenterAt(Anchor.Top, y: 54 - HeroHeight),
                RoundButton(Icons.Info, screen.OnInfoClicked).OfPass().Named("Info").CenterAt(Anchor.TopLeft, 90, -86),
                CloseButton(screen.OnCloseClicked).OfPass().CenterAt(Anchor.TopRight, -90, -86)).Stretch(),
            message);
        // The component is added only after the tree has assigned its fields, since Awake already
        // uses canvasGroup.
        return screen.canvasGroup.Stretch().Attach(new BackKeyHandler(screen.OnCloseClicked)).Node.Add(screen);
    }

    /// <summary>Takes every tap, and the back key, while the ladder is climbed.</summary>
    public static Element Shield() => Block(Color.Clear).Blocking().Stretch().Attach(new BackKeyHandler(() => { }));

    /// <summary>
    /// The rays are 1150 across in a band 520 high, so the mask is needed to cut them off at its
    /// edges. The particles start hidden until OnEnter turns them on.
    /// </summary>
    private static RectNode Hero(MissionPassPopup screen, PassTheme theme) => Box(
        Wallpaper(Sprites.Backdrop(theme.Hero)),
        Treasure(theme, rays: 1150).CenterAt(Anchor.Center, y: 10),
        screen.particle = Emitter(Effects.Twinkle with { Area = new Vector2(1080, HeroHeight), Size = (20, 48) }).Node.Hidden(),
        TimerPill(screen.textTimeLeft = Label("")).CenterAt(Anchor.Top, y: -52),
        Block(Tone.Gold.Bottom).Height(10).StretchAcross(Anchor.Bottom)).Attach(new Mask());

    private static RectNode ProgressStrip(MissionPassPopup screen, PassTheme theme) => Box(
        Block(theme.Hero.Edge).Blocking().Stretch(),
        Image(Sprites.Fade).Distorted().Tinted(theme.Hero.Bottom).Stretch(),
        Row(screen.missionPassProgressView = Progress(), screen.missionPassButtonActive = PremiumButton())
            .Spacing(36).CenterAt(Anchor.Center, y: -16));

    private static MissionPassProgressView Progress()
    {
        // The margin is smaller than the icons' reach, so they cover the bar's ends: the trophy,
        // 108 wide and centred at 50, extends to 104, and the badge begins at 620 - 56 - 56 = 508.
        var bar = ProgressBar(Tone.Yellow).Height(72).StretchAcross(Anchor.Center, margin: 66);
        var view = new MissionPassProgressView { _imageProgress = bar.Filling, _textProgress = bar.Label, fullProgress = 0.95f };
        return Box(
            bar.Behind(Image(Sprites.Capsule).Tinted(Tone.Gold.Bottom), -6),
            Icon(Icons.Trophy, 108).CenterAt(Anchor.Left, 50),
            view._panelCurrentCheckPointNuber = Image(Sprites.RoundButton(Tone.Blue, 112)).Size(112).CenterAt(Anchor.Right, -56).With(
                view._particle = Emitter(Effects.SparkleBurst, playOnEnable: false).Hidden(),
                view._textCurrentCheckPoint = Label("", 54).CenterAt(Anchor.Center, y: 5)).Node).Size(620, 120).Add(view);
    }

    private static MissionPassButtonActive PremiumButton()
    {
        const float Height = 120;
        // The order of the sprites is a contract with MissionPassButtonActive.UpdateUI, which
        // takes index 0 for the offer and 1 for the bought pass.
        var premium = new MissionPassButtonActive
        {
            spritesActivate = [Sprites.Button(Tone.Green, Height), Sprites.Button(Tone.Purple, Height)],
        };
        var face = Image(premium.spritesActivate[0]).Stretch();
        var caption = premium.label = Label("", 56).CenterAt(Anchor.Center, y: 6);
        var crown = Icon(Icons.Crown, 84).Turned(-20).CenterAt(Anchor.TopRight, -18, 0);
        // The face is also set as the button's image below, because UpdateUI swaps the sprite
        // through that property. The caption stays empty until the same method writes it.
        var button = Pressable(premium.OnButtonActiveClicked, face, caption, crown).OfPass().Named("Activate").Size(350, Height);
        (button.Image, premium.buttonActivate, premium.grayScaleButton) = (face, button, Greyable(button));
        return button.Node.Add(premium);
    }

    /// <summary>
    /// Both titles use the track offset of CheckPointTemplate, free to the left and premium to the
    /// right, so a change there moves them too.
    /// </summary>
    private static RectNode TrackTitles(PassTheme theme) => Box(
        Image(Sprites.Fade).Distorted().Tinted(Color.Black.WithAlpha(0.45f)).Height(36).StretchAcross(Anchor.Bottom, -36),
        Block(theme.Hero.Edge).Stretch(),
        TrackTitle(Tone.Blue, Icons.Gift, "FREE").CenterAt(Anchor.Center, -CheckPointTemplate.TrackOffset, 6),
        TrackTitle(Tone.Gold, Icons.Crown, "PREMIUM").CenterAt(Anchor.Center, CheckPointTemplate.TrackOffset, 6));

    private static StackLayout TrackTitle(Tone tone, Sprite icon, string title) =>
        Row(Icon(icon, 56), Label(title, 44).Tinted(tone.Top)).Spacing(14).Behind(Image(Sprites.Pill)).Size(380, 72);
}
