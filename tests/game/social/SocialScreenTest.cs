namespace SocialServices.Screens.Tests;

/// <summary>The base of the tests that play the account and leaderboard screens.</summary>
public abstract class SocialScreenTest : GameTest
{
    protected SocialScreenTest() => Sandbox.Cloud.Asked += Requests.Add;

    protected List<CloudRequest> Requests { get; } = [];

    protected void HomeAtLevelIndex(int index)
    {
        GameData.SetCurrentLevelInGame(index + 1);
        Home();
        Until(() => SocialAccountData.UserCountry != "");
    }

    protected void SaveProfile(string name)
    {
        Tap("Enter your name");
        TypeText(name);
        Tap("SAVE");
        Until(() => SocialAccountData.UserName != "");
    }
}
