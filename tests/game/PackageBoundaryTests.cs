/*
 * Uses reflection and a small IL reader to find the types that each package names, and reports
 * those that lie outside it. For each type in a package's namespaces, TypesNamedBy gathers
 * signature types and, through TypesInBody, those named by the instructions. Unwrap then reduces
 * them to plain types, so that the namespace test can judge each one. Only direct mentions count:
 * what a named type itself refers to is not followed.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Marrowfen.Game.Tests;

/// <summary>
/// The reusable packages inside the game reach the rest of it only through their adapters and hook tables: what else they
/// name, in a signature or in a method's body, is their own, the engine's, the skin's, the platform's or the shared helpers'.
/// The social library and the auction have no adapter inside: the game fills their hook tables from outside.
/// </summary>
public sealed class PackageBoundaryTests
{
    /// <summary>
    /// Each entry covers the namespace itself and those below it after a dot: "System" admits
    /// System.Linq, while "Marrowfen.Engine" would not admit Marrowfen.EngineTools.
    /// </summary>
    private static readonly string[] Shared =
        ["System", "Marrowfen.Engine", "Marrowfen.Art", "Marrowfen.Platform", "Marrowfen.Game.Common"];

    /// <summary>
    /// Each row holds a label for the failure message, the package's namespaces and its adapter
    /// classes. Namespaces are matched whole, so a nested one needs an entry of its own.
    /// </summary>
    public static TheoryData<string, string[], string[]> Packages => new()
    {
        {
            "event framework",
            ["PVKGameEvent", "PVKGameEvent.ObjectPool", "PVKGameEvent.DynamicReward", "PVKGameEvent.SpriteAsset",
                "PVKGameEvent.ToolTip", "PavokiGameEvent.ToolTip", "TimeServer"],
            ["GameEventsInstaller", "CustomGameEventDelegate", "GEAudio_PavokiLibsAdapter", "GEIAP_PavokiLibsAdapter",
                "GEVibrate_PavokiLibsAdapter"]
        },
        { "social library", ["SocialServices", "SocialServices.Demo.Basic"], [] },
        { "post-bid auction", ["PvkSDK.PostBidSDK", "PvkSDK.PostBidSDK.Enums", "PvkSDK.PostBidSDK.Listener", "PvkSDK.Tracking",
            "PvkSDK.Tracking.AdInfo"], [] },
    };

    [Theory]
    [MemberData(nameof(Packages))]
    public void A_package_names_nothing_of_the_game_outside_its_adapters(string package, string[] namespaces, string[] adapters)
    {
        var own = namespaces.ToHashSet();
        // Adapters are exempt along with everything nested in them, including the closure classes
        // that the compiler makes for their lambdas. Used types whose names start with '<' are
        // compiler-made too and are passed over as targets.
        var crossings =
            from type in typeof(GameApp).Assembly.GetTypes()
            where own.Contains(type.Namespace ?? "") && !adapters.Contains(Outermost(type).Name)
            from used in TypesNamedBy(type).Distinct()
            let space = used.Namespace ?? ""
            where !used.Name.StartsWith('<') && !own.Contains(space) && !Shared.Any(shared => space == shared || space.StartsWith(shared + "."))
            select $"{Outermost(type).Name} -> {used.FullName}";
        Assert.True(!crossings.Any(), $"The {package} reaches into the game:\n" + string.Join("\n", crossings.Distinct()));
    }

    /// <summary>
    /// Climbs to the top-level class, so that a nested type is exempted and reported under the name
    /// a reader can find.
    /// </summary>
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static IEnumerable<Type> TypesNamedBy(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them; otherwise a
        // package class would answer for its base class's members.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.DeclaredOnly;
        IEnumerable<Type> signatures =
        [
            .. type.BaseType is { } baseType ? [baseType] : Array.Empty<Type>(),
            .. type.GetInterfaces(),
            .. type.GetFields(all).Select(field => field.FieldType),
            .. type.GetProperties(all).Select(property => property.PropertyType),
            .. type.GetMethods(all).Select(method => method.ReturnType),
            .. type.GetMethods(all).Concat<MethodBase>(type.GetConstructors(all))
                .SelectMany(method => method.GetParameters().Select(parameter => parameter.ParameterType)),
        ];
        // GetConstructors with these flags includes the static constructor, so field initializers
        // are searched as well.
        var bodies = type.GetMethods(all).Concat<MethodBase>(type.GetConstructors(all)).SelectMany(TypesInBody);
        return signatures.Concat(bodies).SelectMany(Unwrap);
    }

    /// <summary>A type and the types it is made of: elements, pointers and generic arguments.</summary>
    private static IEnumerable<Type> Unwrap(Type type)
    {
        // A bare T names no type.
        if (type.IsGenericParameter)
            yield break;
        // Arrays, pointers and by-ref types are judged by their element alone: Foo[] and ref Foo
        // both give Foo.
        if (type.HasElementType)
        {
            foreach (var inner in Unwrap(type.GetElementType()!))
                yield return inner;
            yield break;
        }
        // Yields the open definition, so List<Foo[]> gives List<> and then Foo, and Distinct can
        // merge the various uses of List<>.
        yield return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
            foreach (var inner in Unwrap(argument))
                yield return inner;
    }

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value returns, so lookups must build their key
    /// the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>The types whose members or tokens a method's instructions name.</summary>
    private static IEnumerable<Type> TypesInBody(MethodBase method)
    {
        // Abstract and extern methods have no body and yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // Tokens inside generic code can refer to T, which resolves only with these arguments. The
        // check before GetGenericArguments matters for constructors, which do not support that
        // call.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // 0xFE starts a two-byte opcode: FE 01 becomes 0xFE01, or -511 as a short. A one-byte
            // opcode is its own value, as 0x2A is 42.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType
                or OperandType.InlineTok)
            {
                // These operands are four-byte metadata tokens, valid only in the module that
                // holds the method.
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                if (member is Type named)
                    yield return named;
                else if (member?.DeclaringType is { } declaring)
                    yield return declaring;
            }
            // The position must land exactly on the next opcode, or operand bytes would be read as
            // instructions.
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// Counts the bytes after the opcode. A switch holds a four-byte count and then four bytes per
    /// target, so three targets take 4 + 4 * 3 = 16.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
