using System.Net;

namespace Marrowfen.Backend.Tests;

/// <summary>
/// The in-game backend's own device may lose its secret with its key ring; what that device could do under the old secret it can do
/// under the new one, and the old secret can do it no more.
/// </summary>
public sealed class HostDeviceTests : ServiceTest
{
    private const string Lost = "the-secret-that-the-key-ring-held";
    private const string Found = "the-secret-made-when-it-was-lost";

    /// <summary>
    /// A player who deleted their account plays on as a guest under the same uid; a key ring lost in between must not turn them into a
    /// stranger to their own uid.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AfterANewSecretTheHostDeviceKeepsItsAccountsAndItsRightToBeginADeletedOneAgain(bool deleted)
    {
        Service.TrustHostDevice(Lost);
        var ann = await Host(Lost).EnterAsGuest("ann");
        if (deleted)
            await ann.CallAsync("deleteAccount");

        Service.TrustHostDevice(Found);

        Assert.Equal("ann", (await Host(Found).EnterAsGuest("ann")).Uid());
        foreach (var other in new[] { Host(Lost), Device("thief") })
            Assert.Equal(HttpStatusCode.Forbidden, (await Assert.ThrowsAsync<BackendException>(() => other.EnterAsGuest("ann"))).Status);
    }

    private BackendClient Host(string secret) => new(Connection, secret);
}
