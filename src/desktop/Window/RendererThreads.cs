using System.Globalization;
using System.Text;

namespace Marrowfen.Desktop;

/// <summary>How many threads Mesa's software renderer fills in pixels with.</summary>
internal static unsafe class RendererThreads
{
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// Left to itself, the renderer takes a thread for every core, and fills in a frame while the game's next step runs. The
    /// simulation's shared step waits for each of its threads, and one that lost its core to the renderer held the whole step up for
    /// a slice of the scheduler's time: a step of a millisecond took 10 to 30. So the renderer leaves a core to each of the
    /// simulation's threads and to the game's own, though never more than half of the machine. A setting of the player's stands.
    /// </summary>
    public static void LeaveCoresToTheGame()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not null || NativeFunction.Find("libc.so.6", "setenv") is not { } address)
            return;
        var processors = Environment.ProcessorCount;
        var threads = For(processors, Physics.ThreadsFor(processors)).ToString(CultureInfo.InvariantCulture);
        // .NET keeps a copy of the environment; the renderer reads the real one as the window opens.
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)address;
        fixed (byte* name = Encoding.ASCII.GetBytes(Variable + "\0"), value = Encoding.ASCII.GetBytes(threads + "\0"))
            setenv(name, value, 0);
    }

    /// <summary>The renderer's threads on a machine of <paramref name="processors"/> that lends the simulation some of them.</summary>
    public static int For(int processors, int simulationThreads) => Math.Max(Math.Max(1, processors / 2), processors - simulationThreads - 1);
}
