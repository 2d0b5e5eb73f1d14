namespace Marrowfen.Platform;

/// <summary>Makes embedded web views, which lie over the game.</summary>
public interface IPageViewer
{
    IPageView Create();
}

/// <summary>One opaque web view; disposing of it takes it off the screen. Its events are raised on the main thread.</summary>
public interface IPageView : IDisposable
{
    /// <summary>A navigation began, by <see cref="Load"/> or by a tap on a link; carries its address.</summary>
    event Action<string> Started;

    event Action<string> Loaded;

    event Action<string> Failed;

    /// <summary>The page's script called <c>bridge.call(text)</c>.</summary>
    event Action<string> MessageReceived;

    /// <summary>Shows the view over the whole screen but for the margins, which are in canvas units.</summary>
    void Show(int left, int top, int right, int bottom);

    void Load(string url);

    void RunScript(string script);
}
