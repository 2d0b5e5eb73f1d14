/*
 * Turns the library's callbacks and hub events into values that a test can assert on: AnswerOf and
 * Hear start a call and let virtual time run until the answer is there. The managers act for the
 * signed-in player, while OtherPlayer and TeamMate are clients that speak to the same sandbox
 * cloud directly. SignIn comes before anything that reads Uid, and Reload before User can be
 * expected to show what changed on the backend.
 */
using Marrowfen.Backend;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace SocialServices.Tests;

/// <summary>The base of the library's tests: its managers alone, on the real backend.</summary>
public abstract class LibraryTest : EngineTest
{
    protected LibraryTest() => Sandbox.Cloud.Asked += Requests.Add;

    protected static string Uid => LoginManager.CurrentUser!.UserId;

    protected static Map? User => UserManager.instance.CurrentUser;

    protected List<CloudRequest> Requests { get; } = [];

    protected IEnumerable<string> Errors => Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    protected override void StartGame() => SocialServicesInstaller.Install(Scene.Root);

    protected bool SignIn(SignInType type = SignInType.Guest, Map? authData = null)
    {
        Until(() => FirebaseManager.IsInitialized);
        return AnswerOf<bool>(answer =>
        {
            // The handler is added before the call, as a refusal can come inside it. It is not
            // removed, which does no harm: on a later sign-in it adds to a list that has already
            // been read.
            SocialListener.OnLoggedIn += answer;
            LoginManager.instance.SignIn(type, authData);
        });
    }

    protected bool Reload() => AnswerOf<bool>(answer => UserManager.instance.LoadUser((loaded, _) => answer(loaded)));

    /// <summary>Lets time pass until a callback has been called, and gives its first value.</summary>
    protected T AnswerOf<T>(Action<Action<T>> ask)
    {
        // A list can tell "no answer yet" from an answer of false or null, and later calls do not
        // disturb the first value.
        List<T> answers = [];
        ask(answers.Add);
        Until(() => answers.Count > 0, what: "an answer");
        return answers[0];
    }

    /// <summary>Lets time pass until a hub event has been raised.</summary>
    protected (T? Result, string? Error) Hear<T>(ref SocialAnswer<T>? hub, Action ask) where T : class
    {
        (T?, string?)? heard = null;
        // Assigning replaces whatever handler was there, and must precede the call because a
        // cached answer is raised inside it. The nullable pair keeps a null result apart from
        // silence.
        hub = (isError, exception, result) => heard = (result, isError ? exception!.Message : null);
        ask();
        Until(() => heard is not null, what: "the hub's event");
        return heard!.Value;
    }

    /// <summary>Founds a guild as the signed-in player and answers its id.</summary>
    protected string FoundGuild(string name = "Otters", bool isPublic = true)
    {
        var info = new Map { ["name"] = name, ["isPublic"] = isPublic };
        Assert.Null(Hear(ref GuildListener.OnCreate, () => GuildManager.instance.Create(info)).Error);
        Reload();
        return User.Text(UserField.Guild);
    }

    protected BackendClient OtherPlayer()
    {
        var other = Sandbox.Cloud.NewDevice();
        var uid = Await(other.SignInAnonymouslyAsync()).Uid;
        // No manager runs for this player, so the user record that others look up is written by
        // hand.
        Await(other.MergeAsync(Collection.USER, uid, new() { [UserField.UserId] = uid, [UserField.DisplayName] = "Bea" }));
        return other;
    }

    protected BackendClient TeamMate(string guildId)
    {
        var mate = OtherPlayer();
        Await(mate.CallAsync(CloudFunction.SEND_GUILD_APPLICATION, new() { ["guildId"] = guildId }));
        return mate;
    }

    protected void Say(BackendClient mate, string guildId, string text, bool asksForHelp = false)
    {
        Await(mate.AddAsync(
            Collection.USER_CHAT,
            new() { ["channel"] = guildId, ["sender"] = mate.Account!.Uid, ["message"] = text, ["isPublic"] = asksForHelp }));
        Wait(1);
    }
}
