/*
 * Checks that the mediation and the quality manager hold one user id, at launch and after another
 * manager joins the scene.
 */
using ZEdidaruvo.Ads;
using ZEdidaruvo.ISAdQuality;

namespace Marrowfen.Game.Tests.Ads;

public sealed class AdQualityTests : AdTest
{
    [Fact]
    public void The_mediation_and_either_quality_manager_know_the_player_by_the_same_id()
    {
        Launch();
        Assert.NotNull(Ads.Mediation.UserId);
        Assert.Equal(Ads.Mediation.UserId, Ads.AdQuality.UserId);

        // Spoils the id, so the last check cannot pass on what the launch left.
        Ads.AdQuality.SetUserId("somebody else");
        Scene.Add(Node.Of(new ISAdQualityManager { currentConfig = AdAccounts.Current.Mediation }));
        Wait(1);
        Assert.Equal(Ads.Mediation.UserId, Ads.AdQuality.UserId);
    }
}
