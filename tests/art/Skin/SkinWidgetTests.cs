/*
 * Puts the skin's widgets on a screen and uses them as a player would. Each test shows a widget,
 * feeds it taps, pointer input or new content, and reads back its state or where it lies on
 * screen. Where a test changes something by hand, it calls Step before it looks, so that the
 * change has taken effect.
 */
using static Marrowfen.Art.Skin;

namespace Marrowfen.Art.Tests;

public sealed class SkinWidgetTests : Engine.Tests.UiTest
{
    [Fact]
    public void A_button_sinks_while_held_and_is_grey_and_deaf_when_disabled()
    {
        var clicks = 0;
        var button = Show(GreenButton("PLAY", () => clicks++));

        InputFeed.MovePointer(button.Rect.ScreenBounds.Center);
        InputFeed.Press();
        Step();
        Assert.Equal(-15, button.Face.AnchoredPosition.Y);
        InputFeed.Release();
        Step();
        Assert.Equal((1, Vector2.Zero), (clicks, button.Face.AnchoredPosition));

        button.Interactable = false;
        Tap(button);
        // The count is still the 1 of the first press, so the tap on the disabled button did
        // nothing.
        Assert.Equal((1, 1f), (clicks, button.Node.Require<Group>().Grey));
    }

    [Theory]
    [InlineData(260, 100)]
    [InlineData(333.3f, 151.7f)]
    [InlineData(700, 220)]
    public void A_label_and_its_icon_stay_whole_and_inside_a_button_of_any_size(float width, float height)
    {
        var button = Show(VideoButton("CLAIM x2").Size(width, height));

        Assert.False(button.Label!.IsCut);
        // The icon is checked against the left edge and the label against the right, the sides on
        // which each would stick out.
        Assert.True(button.Icon!.Rect.ScreenBounds.X > button.Rect.ScreenBounds.X);
        Assert.True(button.Label.Rect.ScreenBounds.Right < button.Rect.ScreenBounds.Right);
    }

    [Fact]
    public void A_dialog_grows_with_its_text_shields_the_screen_and_closes()
    {
        var (closed, behind) = (false, false);
        var covered = Show(BlueButton("BEHIND", () => behind = true).At(Anchor.Top));
        var text = Sentence("Short.");
        var dialog = Show(Dialog("TITLE", () => closed = true, text), sortOrder: 1);
        // Read while the text is still short, as the height to compare with later.
        var height = dialog.Panel.Rect.Height;

        text.Value = string.Concat(Enumerable.Repeat("A much longer text. ", 8));
        // Tapped while the dialog is still open: the tap must be stopped by it, so this has to
        // come before the tap on Close.
        Tap(covered);
        Tap(dialog.Close);

        Assert.True(dialog.Panel.Rect.Height > height + 100);
        Assert.Equal((true, false), (closed, behind));
    }

    [Fact]
    public void A_list_says_that_it_is_empty_only_while_it_has_no_active_row()
    {
        var notice = EmptyState(Icons.Mail, "No gifts");
        var list = Show(ScrollList(notice));
        Assert.True(notice.Node.Active);

        var row = list.Content.AddChild(ListRow());
        Step();
        Assert.False(notice.Node.Active);

        // The row stays in the list, so the notice must go by active rows and not by the number of
        // children.
        row.SetActive(false);
        Step();
        Assert.True(notice.Node.Active);
    }

    [Fact]
    public void A_chooser_offers_its_options_and_takes_the_tapped_one()
    {
        var chooser = Show(Chooser("Open", "Closed"));

        Tap(chooser);
        // Looked up only after the first tap, which brings up the options.
        Tap(Scene.Root.Find("Closed")!);

        Assert.Equal((1, "Closed"), (chooser.Value, chooser.Caption!.Value));
    }

    [Fact]
    public void A_shadow_hangs_outside_its_card_and_takes_no_room()
    {
        var card = Show(Ui.Image(Sprites.Card).Size(400, 300));

        var quads = Runtime.Current.Draw().Ui;

        // A card given no size measures 200 by 200 without its shadow.
        Assert.Equal(new Vector2(200), Ui.Image(Sprites.Card).Rect.Size);
        // Screen y grows upwards, so the lowest quad must start below the card's bottom edge by
        // the whole overhang.
        Assert.Equal(card.Rect.ScreenBounds.Y - Sprites.Card.Overhang.Bottom, quads.Min(quad => quad.BottomLeft.Y), 0.01f);
    }
}
