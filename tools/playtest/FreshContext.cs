using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;
using System.Text.Json;

namespace Marrowfen.Playtest;

/// <summary>
/// A newly loaded copy of the assemblies that hold a launch's static state. The game keeps plain statics, as a phone process may, so
/// this is what makes a second launch in one process a real one. Everything else is shared with the rest of the process.
/// </summary>
/// <remarks>
/// A finished context leaves memory, unless it is made to stay or the environment variable <see cref="KeepVariable"/> is set. The
/// test host sets it: there dozens of launches run side by side, and unloading some while others were loaded beside them corrupted
/// the runtime's own tables (lookups that answered wrongly, a crash inside a generic method's dictionary). The benchmarks keep theirs
/// too, as each plays its games in a context of its own beside the one that runs it. The driver runs one launch at a time with
/// nothing beside it, has not shown it, and needs the memory back over a long run.
/// </remarks>
public sealed class FreshContext(bool stays = false) : AssemblyLoadContext(isCollectible: !(stays || KeepsLaunches)), IDisposable
{
    public const string KeepVariable = "MARROWFEN_KEEP_LAUNCHES";

    private static bool KeepsLaunches => Environment.GetEnvironmentVariable(KeepVariable) is not null;

    /// <summary>It remembers every type that it has compared, so shared it would keep those contexts in memory.</summary>
    private const string Assertions = "xunit.assert";

    private static readonly string[] SharedProjects = ["Marrowfen.Backend", "Marrowfen.Server"];

    /// <summary>This context's copy of a type.</summary>
    public Type CopyOf(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    /// <summary>This context's copy of a method.</summary>
    public MethodInfo CopyOf(MethodInfo method) =>
        (MethodInfo)LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;

    public void Dispose()
    {
        if (!IsCollectible)
            return;
        ForgetSerializedTypes();
        Unload();
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsLoadedAfresh(name.Name!) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsLoadedAfresh(string assembly) =>
        assembly == Assertions || (assembly.StartsWith("Marrowfen.", StringComparison.Ordinal) && !SharedProjects.Contains(assembly));

    /// <summary>
    /// The JSON serializer shares its type tables across the process, which would keep every context in memory for good. The hook that
    /// it offers to hot reload is the only way to empty them.
    /// </summary>
    private static void ForgetSerializedTypes()
    {
        foreach (var hook in typeof(JsonSerializer).Assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>())
            hook.HandlerType.GetMethod("ClearCache")!.Invoke(null, [null]);
    }
}
