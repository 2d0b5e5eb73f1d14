/*
 * Builds the object graph of a backend by hand in one constructor, without a container. Statement
 * order matters: each piece takes the ones assigned above it, so a line moved up would pass on a
 * property that is still null. All share one database and one request clock. The local variables
 * are helpers that only other pieces hold; the properties are what the rest of the program
 * reaches.
 */
namespace Marrowfen.Backend;

/// <summary>The pieces of one backend, put together over its database.</summary>
internal sealed class Modules
{
    public Modules(BackendOptions options, Database database)
    {
        Clock = new RequestClock(database, options.Clock);
        Settings = new RemoteSettings(options);
        Documents = new DocumentStore(database, Clock);
        Accounts = new AccountStore(database, Clock);
        Tokens = new Tokens(database, Clock);
        Scores = new ScoreStore(database, Clock);
        Seasons = new Seasons(database, Documents, Scores, Clock);
        SignIn = new SignIn(options, Accounts, Tokens, Documents, new NewAccounts(options));

        var users = new UserDocuments(Documents, Accounts);
        var departures = new Departures(database, Clock);
        var guildFields = new GuildFields(Clock);
        Membership = new Membership(Documents, users, Scores, departures);
        Guilds = new GuildFunctions(Membership, guildFields);
        Joining = new JoinFunctions(Documents, Accounts, Membership, guildFields);
        Leaderboards = new LeaderboardFunctions(options, Scores, users, Membership, Clock);
        AccountRemoval = new AccountRemoval(Accounts, Tokens, Documents, Membership, Scores);

        // Mail and chat need the same gift counting: Mailboxes.Send calls CountGift, and the later
        // TeamChat.Rewrite calls Confirm.
        var donations = new Donations(options, database, Documents, users, Clock);
        // Mailboxes and TeamChat each keep their per-minute counts in memory, so a second instance
        // would grant every sender a second quota.
        var mail = new Mailboxes(options, Documents, Accounts, users, donations, Settings, Clock);
        Access = new DocumentAccess(options, Documents, users, mail, new TeamChat(options, Documents, users, departures, donations, Clock));
        LiveQueries = new LiveQueries(Access, Tokens, options);
        // Last, because it receives this object itself and may read any property.
        Jobs = new Jobs(options, this);
    }

    public RequestClock Clock { get; }
    public RemoteSettings Settings { get; }
    public DocumentStore Documents { get; }
    public AccountStore Accounts { get; }
    public Tokens Tokens { get; }
    public ScoreStore Scores { get; }
    public Seasons Seasons { get; }
    public SignIn SignIn { get; }
    public Membership Membership { get; }
    public GuildFunctions Guilds { get; }
    public JoinFunctions Joining { get; }
    public LeaderboardFunctions Leaderboards { get; }
    public AccountRemoval AccountRemoval { get; }
    public DocumentAccess Access { get; }
    public LiveQueries LiveQueries { get; }
    public Jobs Jobs { get; }
}
