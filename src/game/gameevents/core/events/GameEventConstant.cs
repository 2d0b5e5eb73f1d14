/*
 * Ties each event to the id that matches it with remote index entries and to a name for display;
 * identity rests on the id alone.
 */
namespace PVKGameEvent;

/// <summary>The events that the framework knows; the game ships the first two.</summary>
public static class GameEventConstant
{
    public static readonly GameEventInfo MISSION_PASS = new("missionpass", "Mission Pass");
    /// <summary>
    /// The id differs from the name, so index entries need "collectobject" to reach this event.
    /// </summary>
    public static readonly GameEventInfo WEEKLY_CHALLENGE = new("collectobject", "Weekly Challenge");
    public static readonly GameEventInfo TOURNAMENT = new("tournamentV2", "Tournament");
    public static readonly GameEventInfo MAGIC_CAULDRON = new("magiccauldron", "Magic Cauldron");
    public static readonly GameEventInfo BUTTERFLY_CHALLENGE = new("butterflychallenge", "Butterfly Challenge");
    public static readonly GameEventInfo PERSONAL_WINSTREAK_CHALLENGE = new("personalwinstreak", "Personal Winstreak");
}
