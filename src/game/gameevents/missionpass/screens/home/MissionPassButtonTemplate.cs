/*
 * Builds the home button in two independent stages. Event makes the lasting shell: a hidden button
 * with its MissionPassButton component, inside a column that carries the event itself. Parts makes
 * what one theme shows on it, as a box that stretches over its parent and carries the component
 * through which MissionPassButton reaches the pieces.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;
using static RedeRirov.MissionPass.PassPieces;

namespace RedeRirov.MissionPass;

/// <summary>The pass's home button: an empty button, and the parts that each theme puts on it.</summary>
public static class MissionPassButtonTemplate
{
    /// <summary>The event, on an object that is as large as its button and collapses when that is hidden.</summary>
    public static MissionPassGameEvent Event()
    {
        var face = Pressable(null).OfPass().Named("MissionPassButton").Size(196, 204).Hidden();
        var button = face.Node.Add(new MissionPassButton { Button = face });
        // Event and button refer to each other, so the button is created first and both references
        // are set before the event is added to its node.
        var pass = button.missionPassGameEvent = new MissionPassGameEvent
        {
            MissionPassButton = button,
            PrefabFolderPath = MissionPassInstaller.PrefabFolder,
            ConfigFilesFolderPath = MissionPassInstaller.ConfigFolder,
        };
        return Column(button).Named("MissionPass").Attach(new MissionPassGameEventDelegates(pass)).Node.Add(pass);
    }

    public static MissionPassButtonReplaceable Parts(PassTheme theme)
    {
        // The pieces are created ahead of the layout because the box must arrange the same
        // instances that this component exposes.
        var parts = new MissionPassButtonReplaceable
        {
            LightEffect = Icon(Sprites.Rays, 300).Tinted(Tone.Gold.Top).CenterAt(Anchor.Top, y: -84).Rect,
            ParticleEffect = Emitter(Effects.Twinkle with { Area = new Vector2(170), Rate = 2, Size = (24, 48) }),
            TextTimeLeft = Label("", 34).Stretch(Insets.Sides(6, 0)),
            RTRedDotButtonMissionPass = Badge().CenterAt(Anchor.TopRight, -34, -22).Hidden().Rect,
        };
        return Box(
            parts.LightEffect,
            Image(Sprites.Medallion).At(Anchor.Top).With(
                Icon(Sprites.Disc, 136).Tinted(theme.Accent.Bottom).CenterAt(Anchor.Center, y: 3),
                Icon(Icons.Ticket, 124).Turned(14).CenterAt(Anchor.Center, y: 2),
                Icon(theme.Emblem, 84).Turned(22).CenterAt(Anchor.Center, -44, 62),
                parts.ParticleEffect),
            Pill(parts.TextTimeLeft).Size(196, 54).At(Anchor.Bottom),
            parts.RTRedDotButtonMissionPass).Stretch().Add(parts);
    }
}
