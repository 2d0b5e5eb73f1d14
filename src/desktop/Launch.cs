using Marrowfen.Game;
using Marrowfen.Sandbox;

namespace Marrowfen.Desktop;

/// <summary>One run of the game, put together: the locked data folder, the engine, the log file, the stand-ins and the game.</summary>
public sealed class Launch : IDisposable
{
    private readonly LaunchOptions _options;
    private readonly FolderLock _folderLock;
    private readonly LogFile _logFile;

    private Launch(LaunchOptions options, FolderLock folderLock)
    {
        (_options, _folderLock) = (options, folderLock);
        Runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = options.DataFolder,
            Clock = options.Clock,
            Seed = options.Seed,
            PhysicsThreads = options.PhysicsThreads,
        });
        _logFile = new LogFile(DataFolder.PathOf(LogFile.Name));
        Device.Profile = options.Profile;
        Sandbox = new SandboxServices(options.Server);
        GameApp.Register();
        // A backend on this machine is always within reach, so only a distant one makes the real network matter.
        if (options.Server is { IsLoopback: false })
            Runtime.System<NetworkWatch>();
    }

    public Runtime Runtime { get; }

    public SandboxServices Sandbox { get; }

    /// <summary>Makes everything ready; no game code runs before <see cref="StartGame"/>.</summary>
    /// <exception cref="LaunchException">Another instance has the data folder.</exception>
    public static Launch Open(LaunchOptions options)
    {
        options = Place(options);
        return new(options, Lock(options));
    }

    /// <summary>
    /// Makes everything ready on another thread while <paramref name="meanwhile"/> runs on this one, once the data folder is
    /// ours. The launch is used from this thread afterwards.
    /// </summary>
    /// <exception cref="LaunchException">Another instance has the data folder.</exception>
    public static Launch Open(LaunchOptions options, Action meanwhile)
    {
        options = Place(options);
        var folderLock = Lock(options);
        var making = Task.Run(() => new Launch(options, folderLock));
        meanwhile();
        return making.GetAwaiter().GetResult();
    }

    private static LaunchOptions Place(LaunchOptions options) =>
        options with { DataFolder = GameApp.DataFolderFor(options.Scene, options.DataFolder) };

    private static FolderLock Lock(LaunchOptions options) => FolderLock.TryAcquire(options.DataFolder)
        ?? throw new LaunchException($"{Device.AppName} is already running on {options.DataFolder}. Close it, or use --data DIR.");

    /// <exception cref="LaunchException">The game has no scene of the name asked for.</exception>
    public void StartGame()
    {
        var scene = _options.Scene ?? GameApp.FirstScene;
        if (!Scene.Registered.Contains(scene))
            throw new LaunchException($"There is no scene \"{scene}\". The scenes are: {string.Join(", ", Scene.Registered)}.");
        Scene.Load(scene);
        if (_options.WarmsCode)
        {
            CodeWarmup.Start(
                typeof(Runtime).Assembly, typeof(Art.Skin).Assembly, typeof(GameApp).Assembly, typeof(SandboxServices).Assembly,
                typeof(Platform.IAudioAds).Assembly, Physics.Library);
        }
    }

    /// <summary>Quits: the game's quit handlers run, and everything is written and let go.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Sandbox.Dispose();
        _logFile.Dispose();
        _folderLock.Dispose();
    }
}
