/*
 * Builds the daily reward's screens in code: each method makes an element tree, stores the parts
 * that change later in a component's fields, and adds that component to the tree. Popup and
 * StandalonePopup wrap the same Calendar, one in a popup state and the other on its own canvas,
 * while FloatingLayer makes a separate canvas for collected rewards. Calendar joins the cells of
 * DayCellTemplate, the claim buttons and the preview bubble under one DailyRewardManager. Pictures
 * is one shared instance, so the calendar, the bubble and the floating layer draw a reward from
 * the same sprites.
 */
using RedeRirov.Reward;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace RedeRirov.DailyReward;

/// <summary>The daily reward's home button, its popup and the package's floating layer.</summary>
public static class DailyRewardTemplate
{
    private const float TailInset = 90;

    private static readonly DailyRewardSpriteManager Pictures =
        new(Icons.Chest(Tone.Red), Icons.Coin, Icons.Hint, Icons.Freeze, Icons.Magnet, Icons.ExtraTime);

    /// <summary>
    /// Each access reads the embedded file again, and a missing file throws while the popup or
    /// layer is being built.
    /// </summary>
    private static string RewardTypes => ShippedText.Read("daily-reward-types.json");

    public static DailyRewardButton HomeButton()
    {
        var home = new DailyRewardButton { _textTimer = Label(""), _lightEffect = Badge() };
        home._button = SideButton(Image(Icons.Calendar), home._textTimer, badge: home._lightEffect);

        // "CLAIM REWARD" needs a second line.
        home._textTimer.Style = home._textTimer.Wrapping().Style with { Size = 32, LineHeight = 0.9f };
        // The label has this parent only once SideButton has placed it, so this must follow the
        // button's creation.
        home._textTimer.Node.Parent!.Height(76).At(Anchor.Bottom, y: -12);
        return home._button.Named("DailyReward").Hidden().Node.Add(home);
    }

    public static StateDailyReward Popup() =>
        ScreenTemplate.Popup<StateDailyReward>(state => Calendar().Set(dialog => state.btnClose = dialog.Close));

    public static PopupDailyReward StandalonePopup() =>
        Canvas(nameof(PopupDailyReward), SortOrders.Popups, Calendar()).Node.Add<PopupDailyReward>();

    public static PanelFloatingReward FloatingLayer()
    {
        var layer = new PanelFloatingReward
        {
            _prefabFloatingReward = new Template<FloatingReward>(nameof(FloatingReward), FloatingItem),
            _imageOverlay = Dimmer(0),
            _rewardTypeJsonData = RewardTypes,
            _spriteManager = Pictures,
            _radius = 180,
        };
        // The canvas comes after the initializer because it holds the overlay made there. The
        // group's 0.75 scales the overlay's own alpha, so a fade to 1 ends at three-quarters
        // darkness.
        layer._canvas = Canvas(nameof(PanelFloatingReward), SortOrders.Rewards,
            Group(layer._imageOverlay).Stretch().Set(it => it.Alpha = 0.75f));
        return layer._canvas.Node.Add(layer);
    }

    // The manager measures a slot's place in its third ancestor: row, column, panel.
    private static SkinDialog Calendar()
    {
        // Six ordinary cells and the big one, in day order, split by Chunk(3) into rows of 3, 3
        // and 1. The big cell is as wide as the content, so it fits only while it is alone in its
        // row: a TotalDay of 8 would put an ordinary cell beside it.
        var firstDays = Enumerable.Range(1, DailyRewardConstant.TotalDay - 1).Select(_ => DayCellTemplate.Ordinary());
        Reward[] slots = [.. firstDays, DayCellTemplate.Big()];
        var dialog = Dialog("DAILY REWARD", onClose: null,
            Column(slots.Chunk(3).Select(row => Row(row).Spacing(DayCellTemplate.Gap))).Spacing(DayCellTemplate.Gap),
            ClaimButtons());
        dialog.Close.SetActive(true);
        dialog.Panel.Padding = dialog.Panel.Padding with { Top = 112, Bottom = 44 };
        return dialog.With(Preview()).Attach(new DailyRewardManager
        {
            _buttonClose = dialog.Close,
            _rewards = slots,
            _rewardTypeJsonData = RewardTypes,
            _spriteManager = Pictures,
        });
    }

    private static PanelButtonClaimDailyReward ClaimButtons()
    {
        var panel = new PanelButtonClaimDailyReward();
        var size = PanelButtonClaimDailyReward.WideButton;
        return Column(
                panel.buttonClaim = GreenButton("CLAIM").Size(size.X, size.Y).Hidden(),
                panel.buttonClaimBonus = VideoButton($"CLAIM x{DailyRewardConstant.DailyRewardBonusMultiple}")
                    .Size(size.X, size.Y).Hidden(),
                panel.buttonClaimWithTextOnly = LinkButton("CLAIM").Hidden(),
                panel.textNextReward = Caption("", 60).Hidden())
            .Size(ContentWidth, 260).Node.Add(panel);
    }

    // Drawn for the lower left quarter, with the tail's tip on the point; the other quarters mirror it.
    private static RewardPreview Preview()
    {
        // How far the tail reaches below the bubble's lower edge. Placing the bubble at (-90,
        // rise) cancels the tail's own (90, -rise), which brings the tip to 0, 0.
        var rise = Sprites.BubbleTail.Size.Y - Sprites.TailOverlap;
        var preview = new RewardPreview
        {
            _textMessage = Caption("", 60),
            _topLeftPosition = new Vector2(-TailInset, -rise),
            _topRightPosition = new Vector2(TailInset, -rise),
            _bottomLeftPosition = new Vector2(-TailInset, rise),
            _bottomRightPosition = new Vector2(TailInset, rise),
            yOffset = 56,
        };
        // The type manager is looked up at each call, since it may still be null while the bubble
        // is built; without it the sprite name is empty.
        preview._textMessage.InlinePictures = letters =>
            Pictures.GetSpriteByName(DailyRewardConfig.RewardTypeManager?.GetRewardTypeString(letters) ?? "");
        preview._rectTransformBackground = Column(preview._textMessage).Padding(Insets.Sides(40, 30)).Behind(Image(Sprites.Bubble))
            .With(Image(Sprites.BubbleTail).At(Anchor.BottomLeft, TailInset, Sprites.TailOverlap).Pivot(Anchor.Top))
            .Pivot(Anchor.BottomLeft).Rect;
        return Box(preview._rectTransformArrow = Box(preview._rectTransformBackground).Size(0)).Named("Preview").Stretch().Add(preview);
    }

    private static FloatingReward FloatingItem()
    {
        var (icon, quantity) = (Image(null), Label("", 56));
        return RewardCell(icon, quantity).Size(180, 200).Hidden().Add(new FloatingReward(icon, quantity));
    }
}
