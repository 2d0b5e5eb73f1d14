using System.Diagnostics;

namespace Marrowfen.Desktop.Tests;

/// <summary>The real executable, started as a player starts it.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly string _dataFolder;
    private string? _window;

    public GameProcess(string dataFolder, Action<IDictionary<string, string?>>? changeEnvironment = null, params string[] options)
    {
        _dataFolder = dataFolder;
        var program = typeof(GameWindow).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "--data", dataFolder, .. options]) { RedirectStandardError = true };
        changeEnvironment?.Invoke(start.Environment);
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The id of its window, once that shows.</summary>
    public string Window => _window ??= XDesktop.FindWindow();

    /// <summary>A real click on a point of the screen, in screen units.</summary>
    public void Click(Vector2 point)
    {
        // xdotool answers WINDOW, X, Y, WIDTH, HEIGHT and SCREEN, a line each.
        var height = int.Parse(XDesktop.Do($"getwindowgeometry --shell {Window}").Split('\n')[4]["HEIGHT=".Length..]);
        var pixel = new Vector2(point.X, Screen.ReferenceSize.Y - point.Y) * height / Screen.ReferenceSize.Y;
        XDesktop.Do($"mousemove --window {Window} {(int)pixel.X} {(int)pixel.Y} click 1");
    }

    /// <summary>Waits until a file of its data folder, such as the log or the preferences, holds a text.</summary>
    /// <param name="meanwhile">Done over and over while it waits.</param>
    public void UntilWritten(string file, string text, Action? meanwhile = null)
    {
        var path = Path.Combine(_dataFolder, file);
        string Read() => File.Exists(path) ? File.ReadAllText(path) : "";
        SpinWait.SpinUntil(IsOver, XDesktop.Patience);
        Assert.Contains(text, Read());

        bool IsOver()
        {
            if (Read().Contains(text) || _process.HasExited)
                return true;
            meanwhile?.Invoke();
            return false;
        }
    }

    /// <summary>Waits for it to end, and answers its exit code and what it complained of.</summary>
    public (int Code, string Errors) Exit()
    {
        Assert.True(_process.WaitForExit(XDesktop.Patience), "The game is still running.");
        return (_process.ExitCode, _errors.Result.Trim());
    }

    /// <summary>Asks it to end, as the system does at log-out.</summary>
    public (int Code, string Errors) Quit()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {_process.Id}"]);
        return Exit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
