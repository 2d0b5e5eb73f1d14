using RedeRirov.SupportLib;
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace RedeRirov.MissionPass;

/// <summary>What the pass's templates share. For <c>using static</c>.</summary>
internal static class PassPieces
{
    /// <summary>Gives a button the pass's own press feedback.</summary>
    public static SkinButton OfPass(this SkinButton button) => button.Attach(new CustomButton());

    /// <summary>Leaves a disabled button's look to the screen.</summary>
    public static GrayScaleButton Greyable(SkinButton button) => button.Set(it => it.GreysWhenDisabled = false).Node.Add<GrayScaleButton>();

    /// <summary>A light sweep over a parent of this width, clipped short of its round corners.</summary>
    public static BlinkEffect Sweep(float width)
    {
        var light = Image(Sprites.Glow).Distorted().Tinted(Color.White.WithAlpha(0)).Size(170, 700).Turned(-20).CenterAt(Anchor.Center);
        return Box(light).Attach(new Mask()).Stretch(14).Add(new BlinkEffect(light, -width / 2, width / 2));
    }

    /// <summary>An open chest between heaps of coins and boosters, before turning rays; 760 by 330.</summary>
    public static RectNode Treasure(PassTheme theme, float rays) => Box(
        Sunburst(rays).CenterAt(Anchor.Center),
        Icon(Icons.Magnet, 112).Turned(24).CenterAt(Anchor.Center, -240, 60),
        Icon(Icons.Hint, 112).Turned(-20).CenterAt(Anchor.Center, 268, 30),
        Icon(Icons.Freeze, 96).Turned(12).CenterAt(Anchor.Center, -346, -50),
        Icon(Icons.ExtraTime, 100).Turned(-16).CenterAt(Anchor.Center, 346, -60),
        Icon(Icons.CoinPiles[2], 190).CenterAt(Anchor.Center, -196, -76),
        Icon(Icons.CoinPiles[3], 190).CenterAt(Anchor.Center, 196, -76),
        Icon(Icons.OpenChest(theme.Accent), 320).CenterAt(Anchor.Center, y: -8),
        Icon(theme.Emblem, 116).Turned(-30).CenterAt(Anchor.Center, 170, 124),
        Emitter(Effects.Twinkle with { Area = new Vector2(760, 300), Rate = 9 })).Named("Treasure").Size(760, 330);
}
