/*
 * Drives buttons, scroll lists, text fields and dropdowns through simulated pointer, wheel and key
 * input, then checks their state. Elements are shown first, since Tap and Drag aim at rectangles
 * that layout has set. Clicks of the buttons made by Counter all add to one field, which tells
 * whether a tap arrived or a drag was wrongly taken for one.
 */
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Engine.Tests;

public sealed class WidgetTests : UiTest
{
    /// <summary>
    /// Starts at zero for every case, as xUnit creates a new instance of the class for each.
    /// </summary>
    private int _clicks;

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a picture on top", 1)]
    [InlineData("a shield on top", 0)]
    [InlineData("canvas off", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("group not interactable", 0)]
    [InlineData("masked away", 0)]
    public void A_tap_reaches_a_button_only_when_nothing_is_in_the_way(string obstacle, int clicks)
    {
        var button = Counter().Set(it => it.Interactable = obstacle != "not interactable");
        var group = Show(Group(button.CenterAt(Anchor.Center, 200)).Set(it => it.Interactable = obstacle != "group not interactable"));
        group.Node.Add<Mask>().Enabled = obstacle == "masked away";
        group.Node.GetInParents<Canvas>()!.Enabled = obstacle != "canvas off";
        // The higher sort order puts the block's canvas above the button; only the shield also
        // blocks the pointer.
        if (obstacle.EndsWith("on top"))
            Show(Block(Color.Black).Stretch().Set(it => it.BlocksPointer = obstacle.Contains("shield")), sortOrder: 1);

        Tap(button);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void Dragging_a_list_clicks_no_row_and_it_glides_on_and_springs_back_at_its_end()
    {
        var list = ShowList();
        var lowest = 1f;
        list.Scrolled += position => lowest = Math.Min(lowest, position.Y);

        Drag(list.Rect.ScreenBounds.Center, new Vector2(0, 200), frames: 4);
        Run(3);

        Assert.Equal(0, _clicks);
        // A position below 0 lies past the end, so the list did overshoot before it settled at
        // 500, its full 1000 of rows less the 500 in view.
        Assert.True(lowest < 0);
        Assert.Equal(500, list.Offset.Y, tolerance: 0.1);
    }

    [Fact]
    public void The_wheel_scrolls_and_overscrolls_too()
    {
        var list = ShowList();
        // Position 0 is the end of the list, so a wheel step further down has to overscroll.
        list.VerticalPosition = 0;
        InputFeed.MovePointer(list.Rect.ScreenBounds.Center);
        InputFeed.Wheel(-1);
        Step(2);
        Assert.True(list.VerticalPosition < 0);

        Run(1);
        InputFeed.Wheel(1);
        Run(1);
        // Once sprung back to 500, one wheel step up moves the list by 200.
        Assert.Equal(300, list.Offset.Y, tolerance: 2);
    }

    [Fact]
    public void A_field_edits_whole_characters_at_the_caret_within_its_limit_and_keeps_the_back_key()
    {
        var field = Show(TextField(Style, "Name", 10).Size(600, 100).Set(it => it.Limit = 8));
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        Tap(field);

        InputFeed.Type("ab🐸d");
        Press(Key.Left, Key.Backspace);
        Device.Clipboard = "1\n2345678";
        Press(Key.Paste, Key.Back);

        // Left puts the caret before d, and Backspace removes the frog whole, though it is two
        // chars. That leaves "abd" and room for five: the pasted line break becomes a space, and
        // "1 234" goes in at the caret. Back ends the edit.
        Assert.Equal(["ab1 234d"], ended);
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void A_field_typed_from_right_to_left_keeps_its_caret_beside_the_last_letter()
    {
        var field = Show(TextField(Style, "Name", 10).Size(600, 100));
        Tap(field);
        InputFeed.Type("سلام");
        Step();

        var caret = field.Label.Node.GetInChildren<Image>().Single(image => image.Node.Name == "Caret").Rect.ScreenBounds;
        var line = field.Label.Rect.ScreenBounds;
        // Right-to-left text ends on the left, so the caret belongs at the label's left edge.
        Assert.InRange(caret.Center.X, line.X - 5, line.X + 5);
    }

    [Fact]
    public void An_open_dropdown_swallows_the_games_input_until_a_choice_is_made()
    {
        var dropdown = Show(RectNode.Of(new Dropdown
        {
            Options = ["Chad", "Chile"],
            BuildList = () => Scroll(Column()).Height(400),
            BuildOption = (option, _) => TapArea().Named(option),
        }));

        Tap(dropdown);
        Press(Key.Back);
        Assert.False(Input.BackPressed);
        Assert.Null(Scene.Find("Chile"));

        Tap(dropdown);
        Tap(Scene.Find("Chile")!);
        // The tap that chose the option is kept from the game as well.
        Assert.False(Input.PointerReleased);
        Assert.Equal(1, dropdown.Value);
    }

    private Button Counter() => TapArea(() => _clicks++);

    private ScrollView ShowList() => Show(Scroll(Column(Enumerable.Range(0, 10).Select(_ => Counter()))).Size(500));
}
