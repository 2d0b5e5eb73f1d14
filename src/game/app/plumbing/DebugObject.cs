/// <summary>Limits the engine log to errors from the moment its object wakes.</summary>
public sealed class DebugObject : Component
{
    protected override void Awake() => Log.Level = LogLevel.Error;
}
