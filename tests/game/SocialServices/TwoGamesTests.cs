/*
 * Runs two games in one process against one server on the loopback address, and checks that a
 * guild, its chat and its mail pass between them. Each Player lives in its own FreshContext, so
 * the static managers of the two do not mix. The guild is founded and joined once; then both talk,
 * the server is stopped and started again, and they talk once more over their existing sessions.
 * Player's methods wait for what the next step relies on, so the order of calls in the test
 * matters.
 */
using Marrowfen.Backend;
using Marrowfen.Server;

namespace SocialServices.Tests;

public sealed class TwoGamesTests
{
    [Fact]
    public async Task Two_games_share_a_team_its_chat_and_mail_and_go_on_after_the_server_restarts()
    {
        using var folder = new TemporaryFolder();
        // Both starts use these options, so the second server opens the folder that the first one
        // left.
        var options = new BackendOptions(Path.Combine(folder.Path, "server")) { SampleData = false };
        // Port 0 lets the system pick a free port. The restart then uses the address that was
        // picked, because the games go on calling it.
        var server = await BackendServer.StartAsync(options, "http://127.0.0.1:0");
        var address = server.Address.AbsoluteUri;
        using FreshContext first = new(), second = new();
        using dynamic ann = Launch(first, "ann"), bea = Launch(second, "bea");

        // Leaving the block stops this server, which has to happen before the next one can take
        // the same address.
        await using (server)
        {
            bea.Join(ann.Found("Otters"));
            Talk("before");
        }
        await using (await BackendServer.StartAsync(options, address))
            Talk("after");

        // Each game has its own copy of every type, so it can only be called by name.
        dynamic Launch(FreshContext context, string name) =>
            Activator.CreateInstance(context.CopyOf(typeof(Player)), address, Path.Combine(folder.Path, name))!;

        void Talk(string text)
        {
            ann.Say(text);
            bea.WaitForChat(text);
            bea.Mail(ann.Uid);
            // Also empties ann's mailbox, which the second round needs, since TakeMailFrom waits
            // for exactly one mail.
            ann.TakeMailFrom(bea.Uid);
        }
    }

    /// <summary>A game that is signed in to a shared server.</summary>
    public sealed class Player : Driver, IChatListener
    {
        private const int Day = 86400;

        private readonly FirestoreChat<ChatMessage> _chat = new();
        private IChatMessage[] _messages = [];
        private DocumentSnapshot[] _mails = [];

        public Player(string server, string folder) : base(DriverOptions.Parse(["--server", server, "--data", folder]))
        {
            Until(() => FirebaseManager.IsInitialized);
            LoginManager.instance.SignIn(SignInType.Guest);
            Until(() => !LoginManager.IsLoggingIn);
            // Set before Listen, so that the first list cannot arrive unheard.
            MailListener.OnReloaded = (_, _, mails) => _mails = mails!;
            MailManager.instance.Listen(10);
        }

        public string Uid => LoginManager.CurrentUser!.UserId;

        private static string GuildId => UserManager.instance.CurrentUser.Text(UserField.Guild);

        public string Found(string name)
        {
            GuildManager.instance.Create(new() { ["name"] = name, ["isPublic"] = true });
            EnterChat();
            return GuildId;
        }

        public void Join(string guildId)
        {
            // Relies on the guild being public: the application makes the player a member at once,
            // and EnterChat waits for just that.
            GuildManager.instance.SendApplication(guildId);
            EnterChat();
        }

        public void Say(string text)
        {
            _chat.SendPublicMessage(new ChatMessage { channel = GuildId, message = text }, Day);
            WaitForChat(text);
        }

        public void WaitForChat(string text) => UntilPushed(() => _messages.Any(message => message.message == text));

        public void Mail(string uid) => MailManager.instance.Send(new MailMessage { uid = uid }, Day);

        public void TakeMailFrom(string sender)
        {
            UntilPushed(() => _mails is [var mail] && mail.ConvertTo<MailMessage>().sender == sender);
            MailManager.instance.Delete(_mails[0].Id);
            // Waits until the deletion has come back from the server, so that no old mail is left
            // to be taken for a new one.
            UntilPushed(() => _mails.Length == 0);
        }

        public void OnConnected() { }

        public void OnGetPublicMessages(string channel, IChatMessage[] messages) => _messages = messages;

        protected override void StartGame() => SocialServicesInstaller.Install(Scene.Root);

        private void EnterChat()
        {
            UserManager.instance.LoadUser();
            // The guild's id names the chat channel, so listening has to wait until the loaded
            // user record holds it.
            Until(() => GuildId.Length > 0);
            _chat.Listener = this;
            _chat.Listen([GuildId], 10);
        }

        // What the server pushes comes in real time, which the virtual clock would outrun.
        private void UntilPushed(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
        {
            // Each try steps the game once, to let it take in what has arrived. If Patience runs
            // out, SpinUntil gives false and the assertion fails.
            Step();
            return condition();
        }, TimeSpan.FromSeconds(Patience)));
    }
}
