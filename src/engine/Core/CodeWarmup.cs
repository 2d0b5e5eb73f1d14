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
    private Lazy<Work> _work = new(() => new([], []));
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
        // Listed by the first thread to need the list, so that even that is out of the frame.
        warmup._work = new(() => Work.Of(assemblies));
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

    private void CompileTypes()
    {
        var work = _work.Value;
        while (!_stop.IsCancellationRequested && Interlocked.Increment(ref _next) - 1 is var index && index < work.Types.Count)
            Compile(work.Types[index], work);
        Interlocked.Decrement(ref _busy);
    }

    private void Compile(Type type, Work work)
    {
        if (type.IsGenericTypeDefinition)
        {
            if (work.SharedForm(type) is not { } shared)
                return;
            type = shared;
        }

        foreach (var declared in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            // A native function's stub would load its library, which is for the code that calls it to do.
            if (_stop.IsCancellationRequested || declared.IsAbstract || declared.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
                || (declared is MethodInfo { IsGenericMethodDefinition: true } generic ? Work.SharedForm(generic) : declared) is not { } method)
                continue;
            try
            {
                // Under tiered compilation, preparing a method that implements an interface does nothing until its entry point has
                // been asked for. Every iterator and every task's steps are such methods.
                method.MethodHandle.GetFunctionPointer();
                Type[] arguments = [.. type.GenericTypeArguments, .. method.IsGenericMethod ? method.GetGenericArguments() : []];
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments.Length > 0 ? [.. arguments.Select(argument => argument.TypeHandle)] : null);
            }
            catch (SystemException)
            {
                // What cannot be compiled ahead, such as code that needs an assembly that is not there, is left to its first call.
            }
        }
    }

    /// <summary>
    /// The types to compile: a type's lambdas and iterators are types nested in it, which an assembly lists after all of its other
    /// types. A generic type or method compiles once for all the classes it is made of, so it is compiled for a stand-in: the
    /// instantiation that a type of the assemblies derives from, for the likes of a singleton base made of its own subclass, or
    /// else each parameter's base class.
    /// </summary>
    private sealed record Work(List<Type> Types, Dictionary<Type, Type[]> Derived)
    {
        public static Work Of(Assembly[] assemblies)
        {
            List<Type> types = [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsNested).SelectMany(WithNested)];
            var derived = new Dictionary<Type, Type[]>();
            foreach (var type in types)
            {
                for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
                {
                    if (parent is { IsConstructedGenericType: true, ContainsGenericParameters: false } && IsShared(parent.GenericTypeArguments))
                        derived.TryAdd(parent.GetGenericTypeDefinition(), parent.GenericTypeArguments);
                }
            }

            return new(types, derived);
        }

        public Type? SharedForm(Type definition)
        {
            var parameters = definition.GetGenericArguments();
            var arguments = Derived.GetValueOrDefault(definition)
                ?? (definition.DeclaringType is { } outer && Derived.TryGetValue(outer, out var outers) && outers.Length == parameters.Length
                    ? outers
                    : StandIns(parameters));
            return arguments is null ? null : Made(() => definition.MakeGenericType(arguments));
        }

        public static MethodInfo? SharedForm(MethodInfo definition) =>
            StandIns(definition.GetGenericArguments()) is { } arguments ? Made(() => definition.MakeGenericMethod(arguments)) : null;

        private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

        private static bool IsShared(Type[] arguments) => arguments.All(argument => !argument.IsValueType);

        /// <summary>A class for each parameter; none when one must be a value type, whose code is never shared.</summary>
        private static Type[]? StandIns(Type[] parameters) =>
            parameters.Any(parameter => parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint))
                ? null
                : [.. parameters.Select(parameter =>
                    parameter.GetGenericParameterConstraints().FirstOrDefault(constraint => constraint is { IsClass: true, ContainsGenericParameters: false })
                    ?? typeof(object))];

        /// <summary>Null when the stand-ins break a constraint.</summary>
        private static T? Made<T>(Func<T> make) where T : class
        {
            try
            {
                return make();
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
    }
}
