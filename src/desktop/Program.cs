using System.Runtime.InteropServices;
using Marrowfen.Art;
using Marrowfen.Desktop;

try
{
    Play(LaunchOptions.Parse(args));
    return 0;
}
catch (LaunchException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

static void Play(LaunchOptions options)
{
    // Being told to end is the same as closing the window: the game saves first.
    using var quit = new CancellationTokenSource();
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);

    // The window opens while the engine and the game are put together, since both take a while.
    GameWindow? opened = null;
    using var launch = Launch.Open(options, meanwhile: () => opened = GameWindow.OpenForPlayer(Icons.Star));
    using var window = opened!;
    using var loudspeaker = new Loudspeaker();
    Device.Host = new WindowHost(loudspeaker.Output);
    window.FitScreen();
    launch.StartGame();
    new MainLoop(launch.Runtime, window).Run(quit.Token);
    // The quit handlers may still use the window and the sound device.
    launch.Runtime.Dispose();

    void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        quit.Cancel();
    }
}
