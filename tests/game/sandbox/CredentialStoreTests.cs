/*
 * Tests that a stored secret survives relaunches and damaged files. A test stores through
 * ICredentialStore, overwrites or deletes files in the credentials folder, and reads again in a
 * new launch, where the store has to work from what is on disk. The folder holds keys, secrets,
 * .bak copies of both, and damaged files set aside.
 */
using Microsoft.AspNetCore.DataProtection;

namespace Marrowfen.Game.Tests;

public sealed class CredentialStoreTests : EngineTest
{
    /// <summary>
    /// Used unchanged as a file name, this would lead out of Folder, where the tests look for the
    /// files.
    /// </summary>
    private const string Name = "../token";
    private const string Secret = "open sesame";

    /// <summary>
    /// Looked up at each use, so code inside Relaunch gets the service of its own launch.
    /// </summary>
    private static ICredentialStore Store => Services.Get<ICredentialStore>();

    private static string Folder => DataFolder.PathOf("credentials");

    /// <summary>Each kind of file in the folder, as a pattern of its name: the keys, and the secrets, which have no extension.</summary>
    public static TheoryData<string, Damage> EachFile()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var file in new[] { "key-*.xml", "*." })
        {
            foreach (var damage in Enum.GetValues<Damage>())
                cases.Add(file, damage);
        }

        return cases;
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    [Fact]
    public void A_secret_outlasts_the_run_and_is_nowhere_on_disk_in_the_clear()
    {
        Assert.True(Store.Set(Name, Secret));
        Assert.DoesNotContain(Directory.GetFiles(Folder), file => File.ReadAllText(file).Contains(Secret));
        Relaunch(() =>
        {
            Assert.Equal(Secret, Store.Get(Name));
            Store.Delete(Name);
            Assert.Null(Store.Get(Name));
        });
    }

    [Theory]
    [MemberData(nameof(EachFile))]
    public void A_damaged_key_or_secret_is_kept_aside_and_read_from_its_last_good_copy(string file, Damage damage)
    {
        Store.Set(Name, Secret);
        Relaunch(() =>
        {
            var damaged = Damaged(file, damage);
            Assert.Equal(Secret, Store.Get(Name));
            // The bytes set aside must be the ones that Damaged wrote, unaltered, and no other
            // file may have been set aside.
            Assert.Equal(damaged, Directory.GetFiles(Folder, "*.damaged-*").Select(File.ReadAllBytes));

            // What the library would make of the folder on its own, as a launch of an earlier version does.
            Relaunch(() => Assert.Equal(Secret, DataProtectionProvider.Create(new DirectoryInfo(Folder), keys => keys.SetApplicationName(Device.AppId))
                .CreateProtector(Name).Unprotect(File.ReadAllText(Directory.GetFiles(Folder, "*.").Single()))));
        });
    }

    [Fact]
    public void Keys_and_secrets_stored_before_copies_were_kept_get_them_at_the_next_launch()
    {
        Store.Set(Name, Secret);
        foreach (var copy in Directory.GetFiles(Folder, "*.bak"))
            File.Delete(copy);

        Relaunch(() =>
        {
            Assert.Equal(Secret, Store.Get(Name));
            // The damage waits for a further launch, so the secret can come back only from copies
            // that the launch around it made.
            Relaunch(() =>
            {
                Damaged("key-*.xml", Damage.Garbage);
                Damaged("*.", Damage.Garbage);
                Assert.Equal(Secret, Store.Get(Name));
            });
        });
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_the_keys_and_their_copies_damaged_a_new_ring_is_begun_and_keeps_the_next_secret(Damage damage)
    {
        Store.Set(Name, Secret);
        Relaunch(() =>
        {
            // Without an extension the pattern takes in the .bak copies of the keys too, which
            // leaves nothing to restore them from.
            Damaged("key-*", damage);
            Assert.Null(Store.Get(Name));
            Assert.True(Store.Set(Name, "new"));
            Assert.Equal(4, Directory.GetFiles(Folder, "*.damaged-*").Length);
            Relaunch(() => Assert.Equal("new", Store.Get(Name)));
        });
    }

    /// <summary>
    /// Overwrites each matching file with its damaged content and returns what was written, in
    /// order of file name. No match gives an empty list.
    /// </summary>
    private static List<byte[]> Damaged(string pattern, Damage damage)
    {
        var contents = new List<byte[]>();
        foreach (var file in Directory.GetFiles(Folder, pattern).Order())
        {
            contents.Add(damage.ApplyTo(File.ReadAllBytes(file)));
            File.WriteAllBytes(file, contents[^1]);
        }

        return contents;
    }
}
