/*
 * Checks that CodeWarmup compiles an assembly's methods ahead of time without running them. The
 * nested types are its material: some must be ready for a first call that compiles nothing, others
 * resist compiling or would show that they had run. WarmUpThisAssembly takes the warm-up to its
 * end, and CompiledDuring then counts what a first call still had to compile.
 */
using System.Runtime;
using System.Runtime.InteropServices;

namespace Marrowfen.Engine.Tests;

public sealed class CodeWarmupTests : RuntimeTest
{
    [Fact]
    public void Compiling_ahead_runs_none_of_the_code_and_gets_past_what_cannot_be_compiled()
    {
        WarmUpThisAssembly();

        // The flag has to be read before Touchy.Value, whose first use runs Seen and sets it.
        Assert.False(Witness.HasSeenStaticConstructor);
        Assert.Equal(2, Touchy.Value);
        Assert.True(Witness.HasSeenStaticConstructor);
    }

    [Fact]
    public void An_interfaces_method_and_an_iterators_steps_are_compiled_before_their_first_call()
    {
        WarmUpThisAssembly();

        var sum = 0;
        var compiledOnTheWay = CompiledDuring(() =>
        {
            sum = ((IAnswers)new Answers()).Answer();
            foreach (var step in Answers.Steps())
                sum += step;
        });

        Assert.Equal(45, sum);
        // Zero covers the lambda itself too, so the warm-up must have compiled it along with what
        // it calls.
        Assert.Equal(0, compiledOnTheWay);
    }

    [Fact]
    public void Generic_code_that_all_classes_share_is_compiled_before_its_first_call()
    {
        WarmUpThisAssembly();

        var named = "";
        var compiledOnTheWay = CompiledDuring(() => named = Naming.NameOf(OnlyOne<Keeper>.Instance));

        Assert.Equal(nameof(Keeper), named);
        Assert.Equal(0, compiledOnTheWay);
    }

    /// <summary>How many methods this thread compiled while it ran the code.</summary>
    private static long CompiledDuring(Action code)
    {
        // Counts this thread alone, so methods compiled on another one do not add to it.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        code();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private void WarmUpThisAssembly()
    {
        CodeWarmup.Start(typeof(CodeWarmupTests).Assembly);
        Step(2);
        Assert.True(SpinWait.SpinUntil(() => Runtime.System<CodeWarmup>().IsDone, TimeSpan.FromMinutes(1)));
    }

    /// <summary>A base made of its own subclass, which no stand-in class could satisfy.</summary>
    private abstract class OnlyOne<T> where T : OnlyOne<T>, new()
    {
        public static T Instance { get; } = new();
    }

    private sealed class Keeper : OnlyOne<Keeper>;

    private static class Naming
    {
        /// <summary>
        /// The runtime compiles one body for all classes that T can be, and that shared body is
        /// what must be ready.
        /// </summary>
        public static string NameOf<T>(T thing) where T : class => thing.GetType().Name;
    }

    private interface IAnswers
    {
        int Answer();
    }

    private sealed class Answers : IAnswers
    {
        public static IEnumerable<int> Steps()
        {
            yield return 1;
            yield return 2;
        }

        public int Answer() => 42;
    }

    private static class Witness
    {
        /// <summary>
        /// Kept outside Touchy, as reading a field there could itself set off the initialiser.
        /// </summary>
        public static bool HasSeenStaticConstructor;
    }

    // A static constructor that ran on the warm-up's thread would see the game in the middle of a frame.
    private static class Touchy
    {
        public static readonly int Value = Seen();

        private static int Seen()
        {
            Witness.HasSeenStaticConstructor = true;
            return 2;
        }
    }

    /// <summary>
    /// Has no library behind it, so a call would throw. The warm-up meets it on its way through the
    /// assembly.
    /// </summary>
    private static class Missing
    {
        [DllImport("no-such-library")]
        public static extern int Call();
    }

    /// <summary>
    /// Without a type for T there is no concrete code to compile, and the warm-up must get past
    /// that.
    /// </summary>
    private sealed class Generic<T>
    {
        public T? Value { get; set; }
    }
}
