namespace Marrowfen.Platform;

/// <summary>The main analytics backend.</summary>
public interface IFirebaseAnalytics
{
    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void SetCollectionEnabled(bool enabled);

    /// <summary>Every value is a string, a long or a double.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>The id of this install. Poll the task once a frame.</summary>
    Task<string> GetAppInstanceIdAsync();
}
