using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Marrowfen.Game.Tests;

/// <summary>
/// The base of a test that needs the engine, the stand-ins and the game's assets, but no scene. Each test has its own freshly loaded
/// copy of the game, its own data folder and a virtual clock, and fails when the game logs an exception.
/// </summary>
public abstract class EngineTest : Driver
{
    /// <summary>Set in a relaunch's context before the test class is made there.</summary>
    private static string? _inheritedFolder;

    private readonly TemporaryFolder? _ownFolder;

    protected EngineTest() : this(_inheritedFolder is null ? new TemporaryFolder() : null) { }

    private EngineTest(TemporaryFolder? ownFolder) : base(DriverOptions.Parse(["--data", ownFolder?.Path ?? _inheritedFolder!])) =>
        _ownFolder = ownFolder;

    public override void Dispose()
    {
        using (_ownFolder)
            base.Dispose();
    }

    protected override void StartGame() { }

    /// <summary>
    /// Quits, and goes on with <paramref name="rest"/> in a new launch on the same data and clock, with no static state left. The test
    /// class is made anew there. Of the local variables, those of the game's own classes do not come along.
    /// </summary>
    protected void Relaunch(Action rest)
    {
        var surroundings = Surroundings;
        Quit();
        using var context = new FreshContext();
        var resume = context.CopyOf(((Delegate)Resume).Method);
        var folder = Options.Launch.DataFolder;
        object?[] arguments = [context.CopyOf(GetType()), folder, surroundings, context.CopyOf(rest.Method), rest.Target];
        resume.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static void Resume(Type testClass, string folder, string surroundings, MethodInfo rest, object? oldTarget)
    {
        _inheritedFolder = folder;
        using var test = (EngineTest)Activator.CreateInstance(testClass)!;
        test.Play(surroundings);
        rest.Invoke(test.CarryOver(oldTarget), BindingFlags.DoNotWrapExceptions, null, [], null);
    }

    /// <summary>This context's counterpart of something that a lambda of the last launch had captured.</summary>
    private object? CarryOver(object? value)
    {
        if (value?.GetType() is not { } oldType || AssemblyLoadContext.GetLoadContext(oldType.Assembly) == AssemblyLoadContext.Default)
            return value is Delegate ? null : value;
        if (oldType.FullName == GetType().FullName)
            return this;
        if (!oldType.IsEnum && !oldType.IsDefined(typeof(CompilerGeneratedAttribute)))
            return null;

        var type = AssemblyLoadContext.GetLoadContext(GetType().Assembly)!.LoadFromAssemblyName(oldType.Assembly.GetName())
            .GetType(oldType.FullName!)!;
        if (type.IsEnum)
            return Enum.ToObject(type, value);
        var closure = Activator.CreateInstance(type);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            field.SetValue(closure, CarryOver(oldType.GetField(field.Name)!.GetValue(value)));
        return closure;
    }
}
