using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marrowfen.Engine;

/// <summary>
/// Compiles the code of whole assemblies on threads of its own, so that a method that first runs inside a frame, such as a popup's
/// on its first opening, finds its machine code ready instead of waiting there for the compiler. Only compiles: no static
/// constructor runs and no game code is called. It begins once the first frame is out, and stops with the run.
/// </summary>
public sealed class CodeWarmup : EngineSystem
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly CancellationTokenSource _stop = new();
    private Lazy<List<Type>> _types = new(() => []);
    private int _next;
    private int _framesUntilStart = -1;

    /// <summary>How many threads are still compiling.</summary>
    private int _busy;

    /// <summary>Whether everything asked for has been compiled.</summary>
    public bool IsDone => _framesUntilStart < 0 && Volatile.Read(ref _busy) == 0;

    /// <summary>Compiles the assemblies' code, the first one's first, once the next frame has been shown.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        var warmup = Runtime.System<CodeWarmup>();
        // Listed by the first thread to need the list, so that even that is out of the frame. A type's lambdas and iterators are types
        // nested in it, which an assembly lists after all of its other types.
        warmup._types = new(() =>
            [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsNested).SelectMany(WithNested)]);
        warmup._framesUntilStart = 1;
    }

    protected internal override void Step()
    {
        if (_framesUntilStart < 0 || _framesUntilStart-- > 0)
            return;

        // Two threads leave the rest of a small machine's cores to the game and its drawing.
        var threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);
        _busy = threads;
        for (var index = 0; index < threads; index++)
            new Thread(CompileTypes) { IsBackground = true, Name = "Code warm-up" }.Start();
    }

    protected internal override void Dispose() => _stop.Cancel();

    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private void CompileTypes()
    {
        var types = _types.Value;
        while (!_stop.IsCancellationRequested && Interlocked.Increment(ref _next) - 1 is var index && index < types.Count)
            Compile(types[index]);
        Interlocked.Decrement(ref _busy);
    }

    private void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            // A native function's stub would load its library, which is for the code that calls it to do.
            if (_stop.IsCancellationRequested || method.IsAbstract || method.ContainsGenericParameters
                || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                continue;
            try
            {
                // Under tiered compilation, preparing a method that implements an interface does nothing until its entry point has
                // been asked for. Every iterator and every task's steps are such methods.
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (SystemException)
            {
                // What cannot be compiled ahead, such as code that needs an assembly that is not there, is left to its first call.
            }
        }
    }
}
