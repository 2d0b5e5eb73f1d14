namespace RedeRirov.MissionPass;

/// <summary>The parts of the home button that change with the season's theme.</summary>
public sealed class MissionPassButtonReplaceable : Component
{
    public const string TemplateName = "MissionPassButtonReplaceable";

    public required Particles ParticleEffect { get; init; }
    public required RectNode LightEffect { get; init; }
    public required Text TextTimeLeft { get; init; }
    public required RectNode RTRedDotButtonMissionPass { get; init; }
}

/// <summary>Marks an object as belonging to a theme.</summary>
public sealed class MissionPassReplaceableComponent : Component;
