using System.Text.RegularExpressions;

namespace Marrowfen.Backend;

/// <summary>The names of the collections.</summary>
internal static partial class Collections
{
    public const string Users = "User";
    public const string Guilds = "UserGuild";
    public const string Applications = "GuildApplication";
    public const string Invitations = "GuildInvitation";
    public const string Boards = "Leaderboard";
    public const string History = "LeaderboardHistory";
    public const string Mail = "UserMail";
    public const string Chat = "UserChat";

    /// <summary>The backend's own notes, which no player reads or writes.</summary>
    public const string Private = "Private";

    public static string TopItems(string historyId) => $"{History}/{historyId}/TopItems";

    public static bool IsTopItems(string collection) => collection.Split('/') is [History, _, "TopItems"];

    /// <summary>Whether the text can name an account or a document.</summary>
    public static bool IsValidId(string id) => IdPattern().IsMatch(id);

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,128}\z")]
    private static partial Regex IdPattern();
}
