using System.Globalization;

namespace PVKGameEvent.WeeklyChallenge;

// A won level's objects are on the ladder at once, but reach the bar only in home's show. The show is kept until it has played, so
// that a game closed before home still flies the objects and fills the bar from where the player last saw it, at the next launch.
public sealed partial class WeeklyChallengeGameEvent
{
    /// <summary>Objects collected since the last show, their bonus, the checkpoint on the bar and how full the bar showed it.</summary>
    private readonly record struct UnshownCollection(int Objects, int Bonus, int CheckPoint, int Shown)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Objects}-{Bonus}-{CheckPoint}-{Shown}");

        public static UnshownCollection? Parse(string text) =>
            Array.ConvertAll(text.Split('-'), part => Utils.ParseInt(part) ?? -1) is [> 0 and var objects, > 0 and var bonus,
                >= 0 and var checkPoint, >= 0 and var shown]
                ? new UnshownCollection(objects, bonus, checkPoint, shown)
                : null;
    }

    private void KeepUnshownCollection(int objects, int bonus, CheckPoint onBar)
    {
        var shown = _homeButton?.UiProgressMono.CurrentProgress.Current ?? 0;
        PlayerPrefs.SetString(ConfigData.UnshownCollection, new UnshownCollection(objects, bonus, onBar.Index, shown).ToString());
    }

    private void ForgetUnshownCollection() => PlayerPrefs.DeleteKey(ConfigData.UnshownCollection);

    /// <summary>After a launch: the bar goes back to what the player saw, and the show is set up to fly the objects again.</summary>
    private void RestoreUnshownCollection(CheckPoint onBar)
    {
        if (UnshownCollection.Parse(PlayerPrefs.GetString(ConfigData.UnshownCollection)) is not { } unshown)
            return;
        if (unshown.CheckPoint != onBar.Index || unshown.Shown > onBar.Progress.Current)
        {
            ForgetUnshownCollection();
            return;
        }

        _homeButton!.UpdateProgressDisplay(onBar.RewardData, onBar.Progress with { Current = unshown.Shown }, ThemeData?.DoubleCollectIcon);
        homeRewardAnimator.UpdateObjectCollectData(unshown.Objects, unshown.Bonus);
    }
}
