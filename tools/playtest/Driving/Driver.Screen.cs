namespace Marrowfen.Playtest;

public partial class Driver
{
    private GameWindow? _window;

    /// <summary>Whether the words are on screen now, as a text or as whole words of one.</summary>
    public bool Shows(string words)
    {
        Start();
        return ScreenReader.Texts().Any(text => ScreenReader.Mentions(text, words));
    }

    public void Expect(string words)
    {
        if (!Shows(words))
            throw Failure($"\"{words}\" is not on screen.");
    }

    public void ExpectNo(string words)
    {
        if (Shows(words))
            throw Failure($"\"{words}\" is on screen.");
    }

    /// <summary>Lets time pass until the words are on screen.</summary>
    public void Until(string words) => Until(() => Shows(words), what: $"\"{words}\"");

    public string DescribeScreen()
    {
        Start();
        return ScreenReader.Describe();
    }

    /// <summary>Saves a PNG of the window. Nothing else is ever drawn, so a window does not slow a playtest down.</summary>
    public void Shot(string path)
    {
        Start();
        if (!Options.HasWindow)
        {
            Options.Output.WriteLine($"No picture for {path}: that needs --window.");
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _window ??= new GameWindow(Options.Size.Width, Options.Size.Height);
        _window.SaveScreenshot(path);
        ThrowIfGameThrew();
    }

    /// <summary>The failure of a verb, with what is on screen.</summary>
    public PlaytestException Failure(string reason) => new($"{reason}\n{DescribeScreen()}");
}
