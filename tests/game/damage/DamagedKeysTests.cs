/*
 * Runs a real server and launches the game against it as one player, damaging the player's key
 * files in between. The account is read from the game's preference and the sign-ins from the
 * server's database, so both sides must agree on whether the account survived.
 */
using Marrowfen.Backend;
using Marrowfen.Server;
using Microsoft.Data.Sqlite;

namespace Marrowfen.Game.Tests;

public sealed class DamagedKeysTests
{
    private const string AccountPref = "SocialServices_LastFirebaseUserId";

    /// <summary>On a shared server a new secret cannot open the old account, so a key ring lost is the account lost.</summary>
    [Theory]
    [InlineData("key-*.xml", 1)]
    [InlineData("key-*.xml*", 2)]
    public async Task On_a_shared_server_a_damaged_key_file_costs_the_account_only_when_its_copy_is_damaged_too(string keys, int accounts)
    {
        // Declared before the server, so the folder is deleted only after the server has stopped.
        using var folder = new TemporaryFolder();
        var options = new BackendOptions(Path.Combine(folder.Path, "server")) { SampleData = false };
        // Port 0 lets the system pick a free port, which server.Address then tells.
        await using var server = await BackendServer.StartAsync(options, "http://127.0.0.1:0");
        var data = Path.Combine(folder.Path, "player");
        var first = AccountAfterLaunch();

        // The first pattern spares the copies, whose names go on after .xml; the second takes them
        // too.
        foreach (var key in Directory.GetFiles(Path.Combine(data, "credentials"), keys))
            File.WriteAllBytes(key, Damage.Garbage.ApplyTo(File.ReadAllBytes(key)));
        string[] later = [AccountAfterLaunch(), AccountAfterLaunch(), AccountAfterLaunch()];

        // Three launches must agree: a lost key may cost one new account, not one at each launch.
        // Hence the total of 2.
        Assert.Single(later.Distinct());
        Assert.Equal(accounts == 1, later[0] == first);
        Assert.Equal(accounts, AccountsOn(options.Folder));

        // The preference outlasts a launch that never reached the server, so the server must have seen the account sign in again.
        string AccountAfterLaunch()
        {
            var signedIn = LastSignInOn(options.Folder);
            var output = new StringWriter();
            ScriptRunner.Run(["home", "wait 5", $"pref {AccountPref}"], ["--data", data, "--server", server.Address.AbsoluteUri], output);
            Assert.True(LastSignInOn(options.Folder) > signedIn, "The launch did not sign in.");
            return output.ToString().Split('\n').Single(line => line.StartsWith(AccountPref, StringComparison.Ordinal)).Split(" = ")[1].Trim();
        }
    }

    private static long AccountsOn(string folder) => Query(folder, "SELECT count(*) FROM accounts");

    /// <summary>
    /// An empty table gives 0, so the very first sign-in also counts as later.
    /// </summary>
    private static long LastSignInOn(string folder) => Query(folder, "SELECT coalesce(max(signed_in_at), 0) FROM accounts");

    private static long Query(string folder, string query)
    {
        // Read-only, so the check cannot alter the running server's data; unpooled, so no
        // connection keeps the file open when the folder is deleted.
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = new SqliteCommand(query, database);
        return (long)command.ExecuteScalar()!;
    }
}
