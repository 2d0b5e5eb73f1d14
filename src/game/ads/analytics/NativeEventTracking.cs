using System.Reflection;

namespace PvkSDK.NativeEventTracking;

/// <summary>Starts the native event-tracking plug-in.</summary>
public static class NativeEventTracking
{
    public static void Init() => NativeEventTrackingAndroidBridge.Init();
}

/// <summary>The two-way bridge to the plug-in: the game pushes named values, and the plug-in asks for public static fields.</summary>
public sealed class NativeEventTrackingAndroidBridge : Component
{
    private const char Separator = '|';

    private static INativeEventPlugin Plugin => Services.Get<INativeEventPlugin>();

    public static void Init()
    {
        var bridge = Node.Of<NativeEventTrackingAndroidBridge>();
        Scene.Keep(bridge);
        Plugin.Initialize(bridge.GetStaticValueForJava);
    }

    public static void SendValueToAndroid(string variableName, string? value) =>
        Plugin.ReceiveValueFromGame(variableName + Separator + value);

    /// <summary>Answers "type|field", for the game's own types only; an unknown field is answered with an empty value.</summary>
    public void GetStaticValueForJava(string request)
    {
        if (request.Split(Separator) is not [var typeName, var fieldName])
            return;
        var type = GetType().Assembly.GetTypes().FirstOrDefault(type => type.FullName == typeName && !type.ContainsGenericParameters);
        var field = type?.GetField(fieldName, BindingFlags.Public | BindingFlags.Static);
        var text = $"{field?.GetValue(null)}";
        if (field is not null)
            Log.Info($"Value requested: {text}");
        SendValueToAndroid(fieldName, text);
    }
}
