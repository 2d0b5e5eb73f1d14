/*
 * Checks when the Christmas pack counts as unlocked and when its event is attended, for dates
 * around the period and for stored purchase texts.
 */
namespace Marrowfen.Game.Tests;

public sealed class SpecialEventPackTests : EngineTest
{
    [Theory]
    [InlineData("2025-11-30T23:59+09:00", "", false, false)]
    [InlineData("2025-12-01T00:00+09:00", "", true, true)]
    [InlineData("2025-12-25T23:59-08:00", "", true, true)]
    [InlineData("2025-12-26T00:00+09:00", "", false, false)]
    [InlineData("2026-02-01T12:00+00:00", "2/3/2026,christmas", true, true)]
    [InlineData("2026-02-03T12:00+00:00", "2/3/2026,christmas", true, false)]
    [InlineData("2026-02-01T12:00+00:00", "soon", true, false)]
    public void The_pack_follows_the_local_Christmas_period_and_the_bought_campaign(string now, string bought, bool unlocked, bool attended)
    {
        const string Pack = nameof(ESpecialEventPack.Christmas_2021);
        SetClock(DateTimeOffset.Parse(now));
        // The local date decides: midnight on 1 December at +09:00 counts, though it is still
        // November in UTC. A purchase stays unlocked after its date, or with an unreadable one,
        // but is then not attended.
        SpecialEventPackManager.UnlockSpecialEventPack(Pack, bought);

        Assert.Equal(unlocked, SpecialEventPackManager.IsUnlockedSpecialEventPack(Pack));
        Assert.Equal(attended, SpecialEventPackManager.IsAttendingEvent(Pack));
    }
}
