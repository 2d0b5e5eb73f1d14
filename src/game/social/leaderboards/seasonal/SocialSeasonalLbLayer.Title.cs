/*
 * Fetches the board's document, keeps it in _leaderboardInfo and derives from its life cycle the
 * span that names the current season. UpdateTimeShow writes the title from the selected past
 * season or else from that span; without a span it requests the document, and the answer leads
 * back to it. OnGetLifeCycle uses the kept document or the same request.
 */
using System.Globalization;

namespace SocialServices.Screens;

// The board's document, and the title that names the season shown.
public sealed partial class SocialSeasonalLbLayer
{
    private const string LastEndDateKey = $"{SeasonFiles.SEASONAL_PREFIX}_LastEndDate";

    public Text timeText = null!;

    private SeasonalLeaderboardInfo? _leaderboardInfo;
    private (DateTime Start, DateTime End)? _currentSpan;

    public bool IsGetInfo => _leaderboardInfo is not null;

    public override void OnGetLifeCycle(Action<bool, string>? callback)
    {
        if (_leaderboardInfo is { } info)
            callback?.Invoke(true, info.seasonal.lifeCycle);
        else
            GetInfo(callback);
    }

    private static void KeepLaterEnd(DateTime end)
    {
        // A missing or unreadable stored date is replaced; a readable one only ever moves to a
        // later date.
        if (!DateTime.TryParse(Prefs.GetString(LastEndDateKey), CultureInfo.CurrentCulture, out var stored) || stored < end)
            Prefs.SetString(LastEndDateKey, end.ToString(CultureInfo.CurrentCulture));
    }

    private void GetInfo(Action<bool, string>? callback) =>
        LeaderboardManager.instance.GetInfo(leaderboardID, (_, _, _, document) => OnGetInfoLeaderboard(document, callback));

    private void OnGetInfoLeaderboard(DocumentSnapshot? document, Action<bool, string>? callback)
    {
        if (document?.ConvertTo<SeasonalLeaderboardInfo>() is not { type: LeaderboardConst.LeaderboardType.SEASONAL } info)
        {
            callback?.Invoke(false, "");
            return;
        }

        _leaderboardInfo = info;
        callback?.Invoke(true, info.seasonal.lifeCycle);
        // A life cycle without a span must stop here, because UpdateTimeShow would find none for
        // the current season and request the document again, endlessly.
        if ((_currentSpan = SeasonDates.TitleSpan(info.seasonal.lifeCycle)) is not { } span)
            return;
        KeepLaterEnd(span.End);
        UpdateTimeShow();
    }

    private void UpdateTimeShow()
    {
        if (PastSeason is { } past)
            timeText.Value = SeasonDates.CalculateTimeToDisplay(past.startTime.ToDateTime(), past.endTime.ToDateTime());
        else if (_currentSpan is { } span)
            timeText.Value = SeasonDates.CalculateTimeToDisplay(span.Start, span.End);
        else
            GetInfo(callback: null);
    }
}
