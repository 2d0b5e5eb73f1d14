using Marrowfen.Backend;
using Marrowfen.Server;

namespace SocialServices.Screens.Tests;

public sealed class SharedTeamTests
{
    [Fact]
    public async Task Two_games_create_join_chat_help_claim_kick_and_leave()
    {
        using var folder = new TemporaryFolder();
        var options = new BackendOptions(Path.Combine(folder.Path, "server")) { SampleData = false };
        await using var server = await BackendServer.StartAsync(options, "http://127.0.0.1:0");
        using FreshContext first = new(), second = new();
        using dynamic ann = Launch(first, "Ann"), bea = Launch(second, "Bea");

        ann.Play("until \"No open teams yet\"\ntap CREATE\ntap \"Name your team\"\ntype Otters\ntap \"Create team\"\nuntil CHAT\nwait 1");
        Join();
        bea.Play("tap \"Say something...\"\ntype \"damn good\"\nkey Enter\ntap \"ASK COINS\"\nwait 1");
        ann.Hear("**** good");
        ann.Hear("Bea asked for coins");
        ann.Play("wait 1\ntap HELP\nwait 1");

        bea.Hear("1/5");
        bea.Play("tap TeamGifts");
        bea.Hear("Ann send you");
        bea.Play("tap CLAIM");
        bea.Hear("No gifts yet");
        bea.Play("expect-pref diamond 510\nkey Escape\ntap \"MY TEAM\"\ntap INFO\nexpect-no EDIT");
        bea.Play("tap LEAVE\ntap \"YES, LEAVE\"\nuntil BROWSE\nwait 3");
        ann.Hear("Bea left the team");

        Join();
        ann.Hear("2/50", "MY TEAM");
        ann.Play("tap Bea\ntap Kick\nuntil 1/50");
        bea.Play("key Escape\ntap TEAM\nuntil BROWSE");

        // Each game has its own copy of every type, so it can only be called by name.
        dynamic Launch(FreshContext context, string name) =>
            Activator.CreateInstance(context.CopyOf(typeof(Player)), server.Address.AbsoluteUri, Path.Combine(folder.Path, name), name)!;

        void Join()
        {
            bea.Play("wait 61\ntap SEARCH\ntap BROWSE\ntap Otters\ntap JOIN\nuntil CHAT\nwait 3");
            ann.Hear("Bea joined the team");
        }
    }

    /// <summary>A game on a shared server, with the team screen open.</summary>
    public sealed class Player : Driver
    {
        public Player(string server, string folder, string name) : base(DriverOptions.Parse(["--server", server, "--data", folder])) =>
            Play($"pref level 30\npref diamond 500\nhome\nwait 3\ntap TEAM\ntap \"Enter your name\"\ntype {name}\ntap SAVE\nwait 1");

        /// <summary>What the server pushes comes in real time, which the virtual clock would outrun.</summary>
        public void Hear(string text, string? tab = null)
        {
            if (tab is not null)
                Tap(tab);
            var isHeard = SpinWait.SpinUntil(() =>
            {
                Step();
                return Shows(text);
            }, TimeSpan.FromSeconds(Patience));
            Assert.True(isHeard, $"No \"{text}\" in {DescribeScreen()}");
        }
    }
}
