/*
 * Gives derived tests a text style and ways to show elements, send pointer and key input, and
 * inspect painted ink. Input is queued in InputFeed and followed by Step, so its effects can be
 * read once a helper returns.
 */
namespace Marrowfen.Engine.Tests;

/// <summary>The base of a test that puts something on the screen and touches it.</summary>
public abstract class UiTest : RuntimeTest
{
    protected static readonly TextStyle Style = new(Font.System, 60);

    protected static T Show<T>(T element, int sortOrder = 0) where T : Element
    {
        Scene.Add(Ui.Canvas("Canvas", sortOrder, element));
        Step();
        return element;
    }

    /// <summary>
    /// With zero frames the loop in Drag is skipped, so press and release happen at one point, a
    /// step apart.
    /// </summary>
    protected static void Tap(Element element) => Drag(element.Rect.ScreenBounds.Center, Vector2.Zero, frames: 0);

    protected static void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        InputFeed.MovePointer(from);
        InputFeed.Press();
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            // Moves in equal parts: 200 over 4 frames is 50 a frame, ending exactly at from + by.
            InputFeed.MovePointer(from + by * frame / frames);
            Step();
        }

        InputFeed.Release();
        Step();
    }

    /// <summary>The columns of a painted text that hold ink, between two rows.</summary>
    protected static List<int> InkedColumns(Bitmap bitmap, int top = 0, int bottom = int.MaxValue) =>
    [
        .. Enumerable.Range(0, bitmap.Width).Where(x => Enumerable.Range(top, Math.Min(bottom, bitmap.Height) - top)
            .Any(y => bitmap.Pixels[(y * bitmap.Width + x) * 4 + 3] > 64)),
    ];

    protected static void Press(params Key[] keys)
    {
        foreach (var key in keys)
            InputFeed.PressKey(key);
        Step();
    }
}
