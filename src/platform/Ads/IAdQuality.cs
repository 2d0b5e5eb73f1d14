namespace Marrowfen.Platform;

/// <summary>The mediation service's watch over the ads that players are shown.</summary>
public interface IAdQuality
{
    /// <summary>Answers on the main thread with the error, or null on success.</summary>
    void Initialize(string appKey, AdQualityOptions options, Action<AdQualityError?> answer);

    void SetUserId(string userId);
}

public enum AdQualityLogLevel { None, Info }

public sealed record AdQualityOptions(AdQualityLogLevel LogLevel, bool TestMode = false, string? UserId = null);

public sealed record AdQualityError(string Name, string Message);
