/*
 * Lets TrackingManager drive its backends alike: each supplies Init and the two-argument
 * TrackEvent, and may leave the other methods to their default bodies.
 */
namespace ZEdidaruvo.Analytics;

/// <summary>One analytics backend behind the facade.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }

    void Init(params string[] args);

    void TrackEvent(string eventName) => TrackEvent(eventName, []);

    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    void ApplicationOnPause(bool paused) { }
}
