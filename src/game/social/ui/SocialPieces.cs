using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace SocialServices.Screens;

/// <summary>The small parts that several social screens are built from.</summary>
public static class SocialPieces
{
    /// <summary>A whole social screen over home. It starts switched off, and the back key does what its close button does.</summary>
    public static Canvas Screen(string name, Action onClose, params IEnumerable<Element?> content) =>
        Canvas(name, SortOrders.Pages, content).Set(canvas => canvas.Enabled = false).Attach(new BackKeyHandler(() =>
        {
            SocialPopUpManager.Instance.HidePopUp(SocialPopUpType.SubView);
            onClose();
        }));

    /// <summary>A red dot for a button's upper right corner.</summary>
    public static NotificationDot Dot(NotificationType kind) =>
        Badge().Named("Dot").Node.Add(new NotificationDot { NotificationKey = kind });

    /// <summary>A spinner over a status line, in the middle of its parent.</summary>
    public static StackLayout Waiting(Text status) => Column(Spinner(), status).Spacing(28).CenterAt(Anchor.Center);

    /// <summary>What a screen shows while the device is offline.</summary>
    public static StackLayout Offline() =>
        EmptyState(Icons.WifiOff, "No internet connection.\nPlease try again later!").Named("Offline").CenterAt(Anchor.Center);

    /// <summary>Hidden until it is shown, in the middle of its parent unless it is given another place.</summary>
    public static NoticeGuild Toast(string text)
    {
        var toast = new NoticeGuild { _image = Image(Sprites.Pill), _text = Label(text, 42).Wrapping().MaxWidth(860) };
        Column(toast._text).Padding(Insets.Sides(44, 24)).Behind(toast._image).Named("Toast").CenterAt(Anchor.Center).Attach(toast);
        return toast.Hidden();
    }

    /// <summary>A field and its OK button, along the bottom of their parent.</summary>
    public static InputEditor InputEditor()
    {
        var editor = new InputEditor { _inputField = InputField("Type here...") };
        editor._inputField.Submitted += _ => editor.OnClickOK();
        Box(
                TapArea(editor.Hide).Named("Cancel").Stretch(),
                Row(editor._inputField.Grow(), GreenButton("OK", editor.OnClickOK).Size(200, 110))
                    .Spacing(20).Padding(24).Behind(Image(Sprites.Card).Blocking()).StretchAcross(Anchor.Bottom, margin: 16))
            .Stretch().Attach(editor);
        return editor;
    }

    /// <summary>Shows something, and lets it grow to its full size.</summary>
    public static void PopIn(this Element element, float fromScale, float seconds)
    {
        element.Node.KillTweens();
        element.Scaled(fromScale).SetActive(true);
        element.Node.ScaleTo(1, seconds).RealTime();
    }
}
