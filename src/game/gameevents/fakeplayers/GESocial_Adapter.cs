namespace PVKGameEvent;

/// <summary>The social adapter that needs no back end: its players are drawn from a table of names and one of countries.</summary>
public class GESocial_Adapter : Component, IGameEventSocialManager
{
    /// <summary>Every name but the last ends in a space, which reaches the display name.</summary>
    internal static string[] FakeNames => field ??=
        string.Join(" \n", ShippedText.Read("given-names.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries)).Split('\n');

    private static string[] FakeCountries => field ??= [.. GECountry.Shipped().Select(country => country.Code)];

    /// <summary>Its "country" is the name of the device's language, not a code.</summary>
    public static Dictionary<string, object> GetFakeCurrentUser() => Player("You", Device.Language);

    /// <summary>No name comes twice in one answer, so there are never more players than names.</summary>
    public static List<Dictionary<string, object>> GetFakeUsers(int numberOfUser)
    {
        var unusedNames = FakeNames.ToList();
        var users = new List<Dictionary<string, object>>();
        LogTableSize();
        while (users.Count < numberOfUser && unusedNames.Count > 0)
        {
            var drawn = Rng.Range(0, unusedNames.Count);
            users.Add(Player(unusedNames[drawn], Rng.Pick(FakeCountries)));
            unusedNames.RemoveAt(drawn);
        }

        LogTableSize();
        return users;
    }

    public virtual IGameEventSocialManager InitDelegate() => this;

    public virtual GameEventLeaderboardData[] GetLeaderboardIDs() => [new("Nope", "Nope from GESocial_Adapter")];

    public virtual Dictionary<string, object> GetCurrentUser()
    {
        LogCall(nameof(GetCurrentUser));
        return GetFakeCurrentUser();
    }

    public virtual void GetAroundUsers(string LeaderboardID, int numberOfUser, Action<List<Dictionary<string, object>>>? callBack)
    {
        LogCall(nameof(GetAroundUsers));
        callBack?.Invoke(GetFakeUsers(numberOfUser));
    }

    public virtual Sprite? GetFlagSprite(string countryCode)
    {
        LogCall(nameof(GetFlagSprite));
        return GESocial_CountriesConfig.GetFlagSprite(countryCode);
    }

    private static Dictionary<string, object> Player(string name, string country) =>
        new() { ["displayName"] = name, ["country"] = country };

    private static void LogCall(string operation) => Log.Info($"IGameEventSocialManager call {operation} from GESocial_Adapter");

    private static void LogTableSize() => Log.Info($"GetAroundUserName allUserNames: {FakeNames.Length}");
}
