/*
 * Waits for login, asks the leaderboard manager for the board's life cycle, turns it into an end
 * time through SeasonDates and rewrites the text each second until that time has passed. The end
 * time is kept, so a later showing goes straight to counting.
 */
namespace SocialServices.Screens;

/// <summary>Counts the text on its object down to the end of the current season.</summary>
public sealed class SeasonalCountDown(string leaderboardID) : Component
{
    public string DefaultText = "Loading...";
    public string FinishedCountDownText = "Season ended";

    private DateTime? _currentEndTime;

    private Text _tmpTimeCountDown => Node.Require<Text>();

    /// <summary>
    /// Started days count in full: 2 days and 5 hours left show "3 DAYS", while 5 hours show
    /// "05:00:00".
    /// </summary>
    public string CalculateTimeToDisplay(DateTime EndTime) => (EndTime - Clock.Now) switch
    {
        { Ticks: <= 0 } => FinishedCountDownText,
        { Days: > 0 } left => $"{left.Days + 1} DAYS",
        var left => $@"{left:hh\:mm\:ss}",
    };

    // Hiding the text ends its task, so every showing starts one.
    protected override void OnEnable() => Run(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        if (_currentEndTime is null)
        {
            _tmpTimeCountDown.Value = DefaultText;
            yield return Wait.Until(() => FirebaseManager.IsInitialized && !LoginManager.IsLoggingIn && LoginManager.IsLoggedIn);
            SocialLeaderboardManager.Instance.GetEndTimeCurrentSeason(leaderboardID, OnGetLeaderboardInfo);
            // An unknown life cycle gives no end time, so the wait goes on under the default text.
            yield return Wait.While(() => _currentEndTime is null);
        }

        while ((_tmpTimeCountDown.Value = CalculateTimeToDisplay(_currentEndTime!.Value)) != FinishedCountDownText)
            yield return Wait.RealSeconds(1);
    }

    private void OnGetLeaderboardInfo(bool success, string lifeCycle)
    {
        Logger.Log($"success: {success}, lifecycle: {lifeCycle}");
        Logger.Log($"Current time zone:{Clock.UtcOffset}");
        _currentEndTime ??= SeasonDates.EndOfSeason(lifeCycle);
    }
}
