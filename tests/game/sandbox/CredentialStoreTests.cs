namespace Marrowfen.Game.Tests;

public sealed class CredentialStoreTests : EngineTest
{
    private const string Name = "../token";
    private const string Secret = "open sesame";

    private static ICredentialStore Store => Services.Get<ICredentialStore>();

    [Fact]
    public void A_secret_outlasts_the_run_and_is_nowhere_on_disk_in_the_clear()
    {
        Assert.True(Store.Set(Name, Secret));
        Assert.DoesNotContain(Directory.GetFiles(DataFolder.PathOf("credentials")), file => File.ReadAllText(file).Contains(Secret));
        Relaunch(() =>
        {
            Assert.Equal(Secret, Store.Get(Name));
            Store.Delete(Name);
            Assert.Null(Store.Get(Name));
        });
    }

    [Fact]
    public void A_damaged_secret_reads_as_none()
    {
        Store.Set(Name, Secret);
        File.WriteAllText(Directory.GetFiles(DataFolder.PathOf("credentials")).Single(file => !Path.HasExtension(file)), "rubbish!");
        Assert.Null(Store.Get(Name));
    }
}
