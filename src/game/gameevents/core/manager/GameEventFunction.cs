namespace PVKGameEvent;

/// <summary>The messages that a level sends to an event; each is tagged with the name of the method that receives it.</summary>
public static class GameEventFunction
{
    public enum WeeklyChallenge
    {
        /// <summary>Carries "screenPosition", a <see cref="Vector3"/>: where the collected object flies.</summary>
        [StringValue("OnMatch")] OnMatch,

        /// <summary>
        /// Carries "callback", an <c>Action&lt;int, Template?, int&gt;</c> (objects to spawn, their template, objects collected),
        /// and for a new level "tutorial", an <c>Action&lt;bool, string&gt;</c> (whether to show it, its text).
        /// </summary>
        [StringValue("GetLevelData")] GetLevelData,
    }

    public enum ButterflyChallenge
    {
        [StringValue("OnMatch")] OnMatch,
        [StringValue("GetLevelData")] GetLevelData,
    }
}
