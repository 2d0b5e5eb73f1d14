/*
 * Checks layout, text fitting and the cost of drawing by showing elements on a canvas and reading
 * back their rectangles or the quads of the drawn frame. Show adds the canvas and steps once, so
 * rectangles are valid when it returns; after a later change a test must call Step again before it
 * reads them. Positions count from the bottom left, with y upwards. The last two tests watch what
 * is reused between frames: painted sprites, allocated memory, layout steps and the version of the
 * drawn interface.
 */
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void Nested_layouts_fit_their_content_and_close_up_when_a_child_is_hidden()
    {
        RectNode first = Box().Size(100, 40), second = Box().Size(60), below = Box().Size(50);
        var column = Show(Column(Row(first, second).Spacing(10), below).Spacing(20).Padding(5).At(Anchor.BottomLeft));

        // Width is 100 + 10 + 60 plus 5 of padding on both sides, 180; height is 60 + 20 + 50 +
        // 10, 140. The row starts at 5 + 50 + 20 = 75, and the first box, 40 high in a row of 60,
        // is centred 10 above that, at 85.
        Assert.Equal(new Vector2(180, 140), column.Rect.Size);
        Assert.Equal(new Rect(5, 85, 100, 40), first.ScreenBounds);
        Assert.Equal(new Rect(65, 5, 50, 50), below.ScreenBounds);

        first.SetActive(false);
        Step();
        // The spacing goes with the hidden child: the row is now 60 wide, so the second box starts
        // right at the padding.
        Assert.Equal(new Rect(5, 75, 60, 60), second.ScreenBounds);
    }

    [Fact]
    public void A_stretched_column_shares_its_spare_room_and_follows_the_window()
    {
        RectNode header = Box().Height(200), body = Box().Grow();
        Show(Column(header, body).StretchChildren().Stretch(20));
        // The screen is 1080 by 1920 here. Margins of 20 leave 1040 by 1880, and the header takes
        // 200 of the height.
        Assert.Equal(new Rect(20, 20, 1040, 1680), body.ScreenBounds);

        Screen.FitTo(2000, 1000);
        Step();
        // Height stays at 1920 units while the width becomes 1440, so only the body's width
        // changes, to 1440 - 40.
        Assert.Equal(new Rect(20, 20, 1400, 1680), body.ScreenBounds);
    }

    [Fact]
    public void A_grid_centres_its_last_row()
    {
        RectNode[] cells = [Box(), Box(), Box()];
        Show(Grid(2, cells).Spacing(10).At(Anchor.BottomLeft));

        // Two cells of 100 and a gap of 10 make 210, so the lone third cell starts at (210 - 100)
        // / 2 = 55. The first row is the upper one, hence y of 110.
        Assert.Equal([new(0, 110), new(110, 110), new Vector2(55, 0)], cells.Select(cell => cell.ScreenBounds.Min));
    }

    [Fact]
    public void A_text_wraps_then_shrinks_then_is_cut_and_never_leaves_its_rectangle()
    {
        const string Sentence = "Tap three identical objects to match";
        var free = Show(Text(Sentence, Style));
        var wrapped = Show(Text(Sentence, Style).Wrapping().Width(500));
        // Too narrow for the whole sentence and not allowed to wrap, so shrinking is the only way
        // to fit.
        var shrunk = Show(Text(Sentence, Style).Size(free.Rect.Width * 0.7f, 80));
        var cut = Show(Text(new string('W', 200), Style).Wrapping().Size(300, 80));

        Assert.True(wrapped.Rect.Height >= 2 * free.Rect.Height);
        Assert.Equal((false, false, true), (wrapped.IsCut, shrunk.IsCut, cut.IsCut));
        Assert.All([wrapped, shrunk, cut], text => Assert.InRange(text.ContentSize.X, 1, text.Rect.Width + 1));
    }

    [Fact]
    public void Tags_colour_our_own_texts_and_are_shown_as_they_stand_in_a_players()
    {
        const string Tagged = "<color=#FF0000>Hi</color>";
        var ours = Show(Text(Tagged, Style));
        var theirs = Show(Text(Tagged, Style).Plain());

        Assert.Equal(("Hi", Tagged), (ours.PlainValue, theirs.PlainValue));
        // Paints both texts in the order they were shown. Only a tag that was obeyed yields pure
        // opaque red.
        Assert.Equal([true, false], Runtime.Current.Draw().Ui.Select(quad => quad.Sprite!.Paint(quad.Density).Pixels.Chunk(4).Any(IsRed)));

        static bool IsRed(byte[] pixel) => pixel is [255, 0, 0, 255];
    }

    [Fact]
    public void A_number_that_counts_up_is_drawn_from_glyphs_it_paints_once_and_looks_as_if_painted_whole()
    {
        var outlined = Style with { OutlineWidth = 0.085f, OutlineDrop = 0.055f };
        var score = Show(Text("0", outlined));
        // Compares sprites by identity, so a picture painted anew counts even if it equals an
        // older one.
        var painted = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        for (var pass = 0; pass < 2; pass++)
        {
            var before = painted.Count;
            // The range passes from 999 to 1000, so a change in the number of digits is covered
            // too.
            for (var value = 980; value < 1040; value++)
            {
                score.Value = $"{value}";
                Step();
                painted.UnionWith(Runtime.Current.Draw().Ui.Select(quad => quad.Sprite!));
            }

            // Counting through the same numbers again brings no new picture, where a text painted whole would bring one a value.
            Assert.Equal(pass == 0 ? painted.Count : before, painted.Count);
        }

        var glyphs = Runtime.Current.Draw().Ui;
        // Hides the counter so that the fresh text, which has never changed and comes as one quad,
        // is alone in the next frame.
        score.SetActive(false);
        Show(Text(score.Value, outlined));
        var whole = Assert.Single(Runtime.Current.Draw().Ui);
        // The last value, 1039, has four digits, so each is drawn with two quads.
        Assert.Equal(8, glyphs.Count);
        var expected = whole.Sprite!.Paint(whole.Density);
        var actual = Compose(glyphs, whole.TopLeft, whole.Density, expected.Width, expected.Height);
        // Alike but for the rounding of the blend.
        Assert.InRange(expected.Pixels.Zip(actual.Pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 2);

        // The glyphs' pictures laid over one another at their places, as the window blends them.
        static Bitmap Compose(List<UiQuad> quads, Vector2 topLeft, float density, int width, int height)
        {
            var canvas = new Bitmap(width, height);
            foreach (var quad in quads)
            {
                var picture = quad.Sprite!.Paint(quad.Density);
                // Screen y grows upwards but bitmap rows run downwards, so the vertical difference
                // is taken the other way round.
                var (left, top) = ((int)MathF.Round((quad.TopLeft.X - topLeft.X) * density), (int)MathF.Round((topLeft.Y - quad.TopLeft.Y) * density));
                for (var y = 0; y < picture.Height; y++)
                {
                    for (var x = 0; x < picture.Width; x++)
                    {
                        var (to, from) = (((top + y) * width + left + x) * 4, (y * picture.Width + x) * 4);
                        if (left + x < 0 || left + x >= width || top + y < 0 || top + y >= height)
                            continue;
                        var cover = picture.Pixels[from + 3] / 255f;
                        // The source is added unscaled because its colours are already multiplied
                        // by alpha; only what lies beneath is dimmed by the cover.
                        for (var channel = 0; channel < 4; channel++)
                            canvas.Pixels[to + channel] = (byte)MathF.Round(picture.Pixels[from + channel] + canvas.Pixels[to + channel] * (1 - cover));
                    }
                }
            }

            return canvas;
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing_and_lays_out_nothing()
    {
        var label = Text("Score", Style);
        Show(Column(label, Scroll(Column(Block(Color.White), TapArea())).Size(300), TextField(Style, "Name", 0)));
        // The first frames may build layouts, sprites and buffers, which must be done before the
        // counters are read.
        for (var warmUp = 0; warmUp < 3; warmUp++)
            Frame();
        var before = Snapshot();

        for (var frame = 0; frame < 100; frame++)
        {
            // Assigning an equal value must not mark the text as changed.
            label.Value = "Score";
            Frame();
        }

        Assert.Equal(before, Snapshot());

        static void Frame()
        {
            Step();
            Runtime.Current.Draw();
        }

        // The tuple is evaluated from left to right, so the byte count is read before this
        // method's own Draw.
        static (long, int, int) Snapshot() =>
            (GC.GetAllocatedBytesForCurrentThread(), UiSystem.Current.LayoutSteps, Runtime.Current.Draw().UiVersion);
    }
}
