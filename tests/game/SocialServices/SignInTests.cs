/*
 * Follows accounts through sign-in, linking, sign-out and deletion, and through new launches with
 * lost, damaged or unwritable storage. Relaunch runs its body in a further start of the game on
 * the same data folder, where LastLoginInfo supplies the id or token that the earlier launch
 * saved. Sandbox.Facebook.Choice decides how the Facebook login ends and has to be set before it
 * is asked for. Requests and Errors show how far an attempt got.
 */
using Marrowfen.Backend;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Tests;

public sealed class SignInTests : LibraryTest
{
    private static readonly SampleIdentity Ada = SampleIdentity.All[0];

    [Fact]
    public void A_guest_expires_only_while_empty_and_comes_back_in_the_next_launch()
    {
        Assert.True(SignIn());
        Assert.Equal(Device.Id.ToLowerInvariant(), Uid);
        Assert.Equal(Uid, User.Text("guestUserId"));
        // The expiry lies 30 days after the sign-in, and the clock may have moved on since then,
        // so a second of slack is allowed below.
        Assert.InRange(((Timestamp)User!["ttl"]!).ToDateTime(), Clock.UtcNow.AddDays(30).AddSeconds(-1), Clock.UtcNow.AddDays(30));
        // A display name makes the account more than empty. The next launch checks that the expiry
        // has gone from the record for that reason.
        Assert.True(AnswerOf<bool>(answer => UserManager.instance.UpdateProfile(new() { ["displayName"] = "Ann" }, answer)));
        Assert.Equal("Ann", LoginManager.CurrentUser!.DisplayName);

        Relaunch(() =>
        {
            Assert.True(SignIn(SignInType.Guest, new() { ["guestId"] = LoginManager.LastLoginInfo.Text("firebaseUserId") }));
            Reload();
            Assert.Equal("Ann", User.Text("displayName"));
            Assert.DoesNotContain("ttl", User!);

            // Forgets the requests so far, so that the check sees just the repeated sign-in, which
            // must not write the user's record again.
            Requests.Clear();
            Assert.True(SignIn());
            Assert.DoesNotContain(Requests, request => request.Name == "merge");
        });
    }

    [Fact]
    public void Knowing_a_players_id_does_not_open_their_account()
    {
        // The id belongs to a real account, so the refusal is due to its owner being someone else
        // and not to an unknown id.
        var stranger = OtherPlayer().Account!.Uid;
        Assert.False(SignIn(SignInType.Guest, new() { ["guestId"] = stranger }));
        Assert.False(LoginManager.IsLoggedIn);
        Assert.Contains("SignInWithGuest: get accesstoken failed.", Errors);
    }

    [Fact]
    public void A_device_that_lost_its_secret_gets_back_into_the_account_on_its_own_backend()
    {
        SignIn();
        var (uid, guild, other) = (Uid, FoundGuild(), OtherPlayer().Account!.Uid);
        // Without this secret the device has lost its usual proof of who it is. The next launch
        // must still reach its own account, guild included, but not the other player's.
        Services.Get<ICredentialStore>().Delete("BackendDeviceSecret");

        Relaunch(() =>
        {
            Assert.False(SignIn(SignInType.Guest, new() { ["guestId"] = other }));
            Assert.True(SignIn());
            Assert.Equal((uid, guild), (Uid, User.Text("guild")));
        });
    }

    [Fact]
    public void A_device_that_cannot_store_its_secret_stays_off_the_backend_until_it_can_and_keeps_one_account()
    {
        // While the folder is closed the secret cannot be stored, and the sign-in fails instead of
        // making an account that the next launch could not reopen. Dispose is called by hand below
        // and again at the end of the scope, so it has to bear a second call.
        using var credentials = new Marrowfen.Game.Tests.ClosedFolder(Directory.CreateDirectory(DataFolder.PathOf("credentials")).FullName);
        Assert.False(SignIn());
        Assert.Contains(Errors, error => error.Contains("\"BackendDeviceSecret\" could not be stored"));

        credentials.Dispose();
        Assert.True(SignIn());
        var uid = Uid;
        Relaunch(() =>
        {
            Assert.True(SignIn(SignInType.Guest, new() { ["guestId"] = LoginManager.LastLoginInfo.Text("firebaseUserId") }));
            Assert.Equal(uid, Uid);
        });
    }

    [Fact]
    public void A_guest_whose_id_belongs_to_another_device_becomes_a_new_guest_and_stays_it()
    {
        // Another device asks for a token for this device's id first and so takes the id. The
        // guest below must get a different one, and the next launch must return to that one.
        Await(Sandbox.Cloud.NewDevice().CallAsync(CloudFunction.GENERATE_ACCESS_TOKEN, new() { ["uid"] = Device.Id }));
        Assert.True(SignIn());
        var uid = Uid;
        Assert.NotEqual(Device.Id, uid);

        Relaunch(() =>
        {
            Assert.True(SignIn(SignInType.Guest, new() { ["guestId"] = LoginManager.LastLoginInfo.Text("firebaseUserId") }));
            Assert.Equal(uid, Uid);
        });
    }

    [Fact]
    public void Each_damaged_database_is_set_aside_under_a_name_of_its_own_and_the_guest_starts_anew()
    {
        // The backend folder may not exist yet, so it is created before the text is put where the
        // database belongs.
        var database = Path.Combine(Directory.CreateDirectory(DataFolder.PathOf("backend")).FullName, "backend.db");
        File.WriteAllText(database, "These are not the pages of a database.");
        Assert.True(SignIn());

        Relaunch(() =>
        {
            // Damages the fresh database too. The second copy must become damaged-2, since reusing
            // the first name would lose what was set aside before.
            File.WriteAllText(database, "Nor are these.");
            Assert.True(SignIn());
            Assert.Equal(
                ["These are not the pages of a database.", "Nor are these."],
                [File.ReadAllText(database + ".damaged-1"), File.ReadAllText(database + ".damaged-2")]);
        });
    }

    // SQLite cannot open what is not a file, and a folder will not go away by itself. Beside a whole file, it is all that is set aside.
    [Theory]
    [InlineData("backend.db", false)]
    [InlineData("backend.db-wal", true)]
    [InlineData("backend.db-shm", true)]
    public void A_folder_in_place_of_the_database_or_a_journal_is_set_aside_and_the_guest_signs_in(string name, bool keepsTheTeam)
    {
        // Makes a whole database with a guild in it first, so that the next launch can show
        // whether the data outlived the folder.
        Assert.True(SignIn());
        var team = FoundGuild();

        Relaunch(() =>
        {
            var path = DataFolder.PathOf(Path.Combine("backend", name));
            // Deleting a file that is not there does nothing, which matters for the journals, as
            // they need not exist after a launch has ended.
            File.Delete(path);
            Directory.CreateDirectory(path);
            Assert.True(SignIn());
            // A folder in place of a journal costs no data, whereas one in place of the database
            // itself means a new, guildless account.
            Assert.Equal(keepsTheTeam ? team : "", User.Text("guild"));
            // The part after "backend.db" moves behind the number: "backend.db-wal" becomes
            // "backend.db.damaged-1-wal". Comparing the whole listing also proves that nothing
            // else was set aside, such as the whole database beside a bad journal.
            Assert.Equal(
                [$"{name} backend.db.damaged-1{name["backend.db".Length..]}"],
                Directory.GetFileSystemEntries(DataFolder.PathOf("backend"), "*damaged*").Select(aside => $"{name} {Path.GetFileName(aside)}"));
        });
    }

    [Fact]
    public void On_a_full_disk_the_backend_is_out_of_reach_until_there_is_room()
    {
        var folder = Directory.CreateDirectory(DataFolder.PathOf("backend")).FullName;
        // The system's full device reads as an empty file and refuses every write, as a full disk would.
        var database = File.CreateSymbolicLink(Path.Combine(folder, "backend.db"), "/dev/full");

        Assert.False(SignIn());

        // Removes the link and not the device behind it, which frees the path for a real database.
        database.Delete();
        Assert.True(SignIn());
    }

    [Fact]
    public void A_second_sign_in_is_refused_and_leaves_the_first_running()
    {
        Until(() => FirebaseManager.IsInitialized);
        List<bool> ends = [];
        SocialListener.OnLoggedIn += ends.Add;
        LoginManager.instance.SignIn(SignInType.Anonymous);
        // This call is refused at once, so its false is heard before the true of the first, which
        // is still running. The anonymous id in the record confirms which of the two won.
        LoginManager.instance.SignIn(SignInType.Guest);
        Assert.True(LoginManager.IsLoggingIn);

        Until(() => !LoginManager.IsLoggingIn);
        Assert.Equal([false, true], ends);
        Assert.Equal(Uid, User.Text("anonymousUserId"));
    }

    [Fact]
    public void Signing_out_in_the_middle_of_a_sign_in_leaves_no_half_signed_in_state()
    {
        Until(() => FirebaseManager.IsInitialized);
        // Signs out after 0 to 5 frames, to hit the sign-in at different stages. The ten frames
        // that follow give late answers time to arrive.
        for (var frames = 0; frames < 6; frames++)
        {
            LoginManager.instance.SignIn(SignInType.Guest);
            Step(frames);
            LoginManager.instance.SignOut();
            Step(10);
            // Login manager, user record and account service must agree. Either all signed in or
            // all signed out passes; a mixture does not.
            bool[] signs = [LoginManager.IsLoggedIn, User is not null, Services.Get<IAccounts>().CurrentUser is not null];
            Assert.Single(signs.Distinct());
        }
    }

    [Fact]
    public void Facebook_signs_in_again_from_its_protected_token_until_sign_out()
    {
        Sandbox.Facebook.Choice = new(Ada);
        Assert.True(SignIn(SignInType.Facebook));
        Assert.Equal(Ada.UserId, User.Text("facebookUserId"));
        var (uid, token) = (Uid, LoginManager.LastLoginInfo.Text("FacebookAccessToken"));

        Relaunch(() =>
        {
            // Uses the token saved by the launch before as its credential, and must arrive at the
            // same account.
            Assert.True(SignIn(SignInType.Facebook, Outcome.Success(LoginManager.LastLoginInfo.Text("FacebookAccessToken"))));
            Assert.Equal(uid, Uid);
            var profile = AnswerOf<Map?>(answer =>
            {
                FacebookListener.OnFetchUserProfile = (_, fields) => answer(fields);
                FacebookManager.instance.FetchUserProfile();
            });
            Assert.Equal(new Map { ["id"] = Ada.UserId, ["name"] = Ada.Name }, profile);
            Assert.NotNull(AnswerOf<Bitmap?>(answer =>
            {
                FacebookListener.OnFetchAvatar = (_, _, picture) => answer(picture);
                FacebookManager.instance.FetchAvatar(Ada.UserId, 64, 64);
            }));

            // Searches the data folder for the token in plain text while the game is running.
            // Empty files and lock files are passed over.
            var files = Directory.GetFiles(Options.Launch.DataFolder, "*", SearchOption.AllDirectories)
                .Where(file => new FileInfo(file).Length > 0);
            Assert.DoesNotContain(files, file => !file.EndsWith("lock") && ReadShared(file).Contains(token));

            LoginManager.instance.SignOut();
            Assert.Null(LoginManager.LastLoginInfo);
            // A new FacebookLogin has nothing in memory, so an empty result means that the stored
            // login is gone as well.
            Assert.Empty(new FacebookLogin().LoadInfo());
        });
    }

    [Fact]
    public void A_linked_identity_belongs_to_one_account()
    {
        SignIn();
        var owner = Uid;
        Sandbox.Facebook.Choice = new(Ada);
        Assert.True(Link());
        Reload();
        Assert.True(UserManager.instance.HaveAnyProviders);
        Assert.False(UserManager.instance.HasTtl);
        // Linking is not a sign-in: the account gains a provider and loses its expiry, but the
        // next launch would still come back as a guest.
        Assert.Equal(SignInType.Guest, LoginManager.LastLoginInfo!["signInType"]);

        // Moves to a second account. Ada is still found under the first, and linking her here must
        // fail.
        SignIn(SignInType.Anonymous);
        Assert.True(AnswerOf<Map>(answer => UserManager.instance.CheckUserProvider(SignInType.Facebook, Ada.UserId, answer)).Flag("exist"));
        var found = AnswerOf<Map>(answer => UserManager.instance.GetUserInfo(SignInType.Facebook, Ada.UserId, answer));
        Assert.Equal(owner, found.Map("data").Text("Id"));
        Assert.False(Link());
    }

    [Fact]
    public void An_attempt_without_a_credential_ends_as_a_failure()
    {
        var cancels = 0;
        FacebookListener.OnLoggedInCancel = () => cancels++;
        foreach (var choice in new[] { AccountChoice.Cancel, AccountChoice.Error })
        {
            Sandbox.Facebook.Choice = choice;
            Assert.False(SignIn(SignInType.Facebook));
        }
        // Both choices fail the sign-in, but Cancel alone raises the cancel event.
        Assert.Equal(1, cancels);
        Assert.False(SignIn(SignInType.Apple));
        Assert.False(SignIn(SignInType.GameCenter));
        // Checked before the forged token is tried: up to here there was no credential, so nothing
        // may have gone to the cloud.
        Assert.Empty(Requests);

        Assert.False(SignIn(SignInType.Facebook, Outcome.Success("a forged token")));
        Device.IsOnline = false;
        Assert.False(SignIn());
        Assert.False(LoginManager.IsLoggingIn || LoginManager.IsLoggedIn);
    }

    [Fact]
    public void A_deleted_account_is_signed_out_and_starts_clean()
    {
        SignIn();
        FoundGuild();
        Assert.True(AnswerOf<bool>(answer =>
        {
            SocialListener.OnDeletedAccount += answer;
            UserManager.instance.DeleteAccount();
        }));
        Assert.False(LoginManager.IsLoggedIn);

        // The same device signs in again and must find an empty account, without the guild founded
        // above.
        Assert.True(SignIn());
        Assert.True(UserManager.instance.IsEmptyAccount);
    }

    [Fact]
    public void A_profile_write_that_fails_changes_neither_the_copy_nor_the_name()
    {
        SignIn();
        // Refuses each merge, the request that writes the profile, and lets others through. The
        // new name may reach the local copies after a successful write, so here it must appear in
        // neither.
        Sandbox.Cloud.Refuses = request => request.Name == "merge";
        Assert.False(AnswerOf<bool>(answer =>
        {
            SocialListener.OnUpdatedProfile += answer;
            UserManager.instance.UpdateProfile(new() { ["displayName"] = "Ann" });
        }));
        Assert.DoesNotContain("displayName", User!);
        Assert.Empty(LoginManager.CurrentUser!.DisplayName);
    }

    private static string ReadShared(string file)
    {
        // The running game may hold the file open for writing. Sharing ReadWrite allows for that,
        // where File.ReadAllText could be turned away.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private bool Link() => AnswerOf<bool>(answer =>
    {
        SocialListener.OnLinked += answer;
        LoginManager.instance.LinkToProvider(SignInType.Facebook);
    });
}
