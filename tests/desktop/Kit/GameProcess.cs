using System.Diagnostics;

namespace Marrowfen.Desktop.Tests;

/// <summary>The real executable, started as a player starts it.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;
    private string? _window;

    public GameProcess(string dataFolder, Action<IDictionary<string, string?>>? changeEnvironment = null, params string[] options)
    {
        var program = typeof(GameWindow).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "--data", dataFolder, .. options]) { RedirectStandardError = true };
        changeEnvironment?.Invoke(start.Environment);
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The id of its window, once that shows.</summary>
    public string Window => _window ??= XDesktop.FindWindow();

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
