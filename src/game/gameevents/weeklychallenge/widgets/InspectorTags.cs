namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Asks a design tool to hide a field. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInNormalInspector : Attribute;

/// <summary>Asks a design tool to show a field without letting it be changed. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
