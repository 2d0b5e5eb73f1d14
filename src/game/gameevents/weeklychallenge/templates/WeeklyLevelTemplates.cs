/*
 * Builds the three forms the weekly object takes around a level: the toy in the pile, the counter
 * during play and the cell in the result.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The challenge in a level: the object in the pile, and its counters.</summary>
internal static class WeeklyLevelTemplates
{
    /// <summary>
    /// The copy changes the rate, area and size for this object and leaves the shared twinkle as it
    /// was.
    /// </summary>
    private static readonly ParticleEffect Glints = Effects.Twinkle with { Rate = 4, Area = new Vector2(130), Size = (36, 70) };

    public static Element Collectible(WeeklyTheme theme)
    {
        // Made beforehand because the toy carries this node as a child and Object3D_WC needs the
        // same one.
        var glints = Node.Of(new Particles(Glints));
        return BoardObjects.WeeklyToy(theme.Collectible).With(glints).Attach(new Object3D_WC { ParticleSystem = glints });
    }

    public static GameplayIcon Counter(WeeklyTheme theme)
    {
        var counter = new GameplayIcon { objectCollectIcon = Icon(theme.Picture, 116), objectCollectedCount = Label("", 56) };
        return Box(counter.objectCollectIcon, counter.objectCollectedCount.CenterAt(Anchor.BottomRight, -6, 12)).Add(counter);
    }

    public static ResultIcon Result(WeeklyTheme theme)
    {
        var result = new ResultIcon { prefix = "+", quantity = Label("") };
        return RewardCell(Image(theme.Picture), result.quantity).Add(result);
    }
}
