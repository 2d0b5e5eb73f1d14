using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>What an outside service draws over the game. It lies above every screen of the game's and outlives its scenes.</summary>
internal static class Overlay
{
    private const int StripOrder = 9_000;
    private const int SheetOrder = 10_000;

    /// <summary>Something small, beside which the game goes on.</summary>
    public static Node Strip(string name, Element content) => Keep(Canvas(name, StripOrder, content));

    /// <summary>Takes all input, and the back key, until it is destroyed.</summary>
    public static Node Sheet(string name, Element content, Action? onBack = null) =>
        Keep(Canvas(name, SheetOrder, content).Attach(new ModalLayer { OnBack = onBack }));

    private static Node Keep(Canvas canvas)
    {
        Scene.Keep(canvas);
        return canvas.Node;
    }
}
