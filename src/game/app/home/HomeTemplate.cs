/*
 * Builds the home screen and fills in fields of StateHome in the same pass: assignments sit inside
 * the layout expressions, so the parts that StateHome updates later are stored as they are
 * created. Build places three entries in the slots, then stacks the scenery and one panel with the
 * counters, columns, chests and bottom row. Both chests go through Chest, which stores their parts
 * in a HomeChest, and HomeChest.Show decides which of those are visible.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static ScreenTemplate;

/// <summary>The home screen: coins and settings on top, the features down both sides, and Play between the two chests.</summary>
public static class HomeTemplate
{
    private const float Margin = 32;
    /// <summary>
    /// The top bar starts at -180 and is 170 high, so it ends at -350 and leaves 20 before the
    /// columns.
    /// </summary>
    private const float ColumnsTop = -370;
    /// <summary>
    /// Two chests of 228, Play at 540 and two gaps of 20 make the row 1036 wide.
    /// </summary>
    private const float ChestSize = 228;

    // One above the level, so that home is seen to fade away over it.
    public static StateHome Build(HomeSlots slots) => FullScreen<StateHome>(sortOrder: SortOrders.States + 1, build: home =>
    {
        // Place orders entries by slot, so entries for different slots may be placed in any
        // sequence.
        slots.Place(HomeSlot.SpecialOffer, SpecialOffer(home));
        slots.Place(HomeSlot.PiggyBank, PiggyBank(home));
        slots.Place(HomeSlot.Shop, HomeSlots.BottomButton("SHOP", Icons.Cart, home.OnShopClicked));

        // The scenery, wordmark and decoration stay outside moveablePanel, so moving that panel
        // leaves them where they are. The safe area is attached to the inner box alone, which lets
        // the meadow fill the whole screen.
        return Box(
            MeadowTemplate.Build(),
            LoadingTemplate.Wordmark().Scaled(0.6f).CenterAt(Anchor.Top, y: -440),
            home.EventDecor = MeadowTemplate.WinterDecor(home.Node.Add<DecorationManager>()),
            home.moveablePanel = Box(
                Box(
                    Coins(home).At(Anchor.TopLeft, Margin, -48),
                    TopRightButtons(home).At(Anchor.TopRight, -Margin, -Margin),
                    slots.TopBar.At(Anchor.Top, y: -180),
                    slots.LeftColumn.At(Anchor.TopLeft, 26, ColumnsTop),
                    slots.RightColumn.At(Anchor.TopRight, -26, ColumnsTop),
                    Row(LevelChest(home), Play(home), StarChest(home)).Spacing(20).Align(Anchor.Bottom)
                        .At(Anchor.Bottom, y: BannerHeight + 204),
                    slots.BottomRow.At(Anchor.Bottom, y: BannerHeight + 24)).Stretch().Attach(new SafeAreaPanel())).Stretch());
    });

    private static RectNode Coins(StateHome home) =>
        Counter(home.Coin = Image(Icons.Coin), home.CoinQuanlity = Label(""), PlusButton(home.OnShopClicked).Named("AddCoins"));

    private static StackLayout TopRightButtons(StateHome home)
    {
        var settings = IconButton(Icons.Gear, home.OnSettingClicked).Named("Settings").Size(120, 128);
        home.ImageSetting = settings.Icon!;
        var buttons = Row(IconButton(Icons.Podium, home.OnLeaderboardClicked).Named("GameServices").Size(120, 128), settings).Spacing(20);
        home.TRButton = buttons;
        return buttons;
    }

    // The pale rim lifts the green button off the grass.
    private static RectNode Play(StateHome home)
    {
        var play = GreenButton("", home.OnPlayClicked).Named("Play").Stretch(new Insets(14, 14, 14, 22));
        // StateHome disables Play for a moment on every entry, and greying would make it flicker
        // each time.
        play.GreysWhenDisabled = false;
        play.Face.With(Glint().CenterAt(Anchor.TopRight, -70, -50));
        (home.ButtonPlay, home.TextLevel) = (play, play.Label!);
        return Box(Image(Sprites.PlayRim).Stretch(), play).Size(540, 224);
    }

    /// <summary>
    /// The cover comes after the chest, so it lies on top and takes the taps while the chest's own
    /// button is disabled. The star chest sets no cover, and HomeChest.Show allows for that.
    /// </summary>
    private static RectNode LevelChest(StateHome home) => Box(
        Chest(home.LevelChest, Icon(Icons.Chest(Tone.Wood), 190), Tone.Green, home.OnLevelChestClicked).Named("LevelChest").Stretch(),
        home.LevelChest.LockedCover = Pressable(home.OnLockedChestClicked).Named("LockedChest").Stretch()).Size(ChestSize);

    private static SkinButton StarChest(StateHome home) => Chest(
        home.StarChest,
        Icon(Icons.Chest(Tone.Purple), 190).With(Icon(Icons.Star, 84).CenterAt(Anchor.TopRight, -22, -40).Turned(-14)),
        Tone.Yellow,
        home.OnStarChestClicked).Named("StarChest");

    private static SkinButton Chest(HomeChest chest, Image picture, Tone barTone, Action onClick)
    {
        // The glow is listed before the picture so that it lies behind it. The bar and the OPEN
        // sign share the bottom place, which works because HomeChest.Show shows one or the other.
        var button = Pressable(
            onClick,
            chest.Glow = Sunburst(380).CenterAt(Anchor.Top, y: -95),
            chest.Picture = picture.CenterAt(Anchor.Top, y: -95),
            chest.Progress = ProgressBar(barTone).Size(ChestSize, 62).At(Anchor.Bottom).Set(bar => bar.Label.FontSize(36)),
            chest.ReadySign = Image(Sprites.Button(Tone.Yellow, 76)).Size(200, 76).At(Anchor.Bottom)
                .With(Label("OPEN", 42).CenterAt(Anchor.Center, y: 4)));
        button.GreysWhenDisabled = false;
        chest.Button = button;
        return button.Size(ChestSize);
    }

    private static Button SpecialOffer(StateHome home)
    {
        (home.BluePrizeBox, home.RedPrizeBox) = (Icons.GiftOf(Tone.Blue), Icons.GiftOf(Tone.Red));
        // Starts hidden, taking no room in its column, until UpdateSpecialOfferAvailability shows
        // it. Both box sprites are kept so that UpdatePrizeBoxSprite can switch between them.
        return home.ButtonSpecialOffer =
            SideButton(home.PrizeBox = Image(home.RedPrizeBox), home.TimeLeft = Label(""), home.OnSpecialClicked)
                .Named("SpecialOffer").Hidden();
    }

    private static Element PiggyBank(StateHome home) => home.ButtonPiggyBank =
        SideButton(home.PiggyBank = Image(Icons.PiggyBank), home.PiggyBankCoinQuantityText = Label("PIGGY"), home.OnPiggyBankClicked)
            .Named("PiggyBank").Hidden();

    private static Image Glint() => Icon(Sprites.Sparkle, 70).Attach(new LightEffect { randomRange = 30, loopTime = 3 });
}
