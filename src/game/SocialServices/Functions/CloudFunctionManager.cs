/*
 * Runs each call through a fixed series of checks: Firebase ready, answer in the cache, same call
 * sent within the last second. Only a call that passes them reaches Send, which starts the request
 * and saves a successful answer. Awake must have run before instance is used.
 */
namespace SocialServices;

/// <summary>The one client of the callable functions. It answers from a cache where it may, and drops double taps.</summary>
public sealed class CloudFunctionManager : Component
{
    public const float LIMIT_DELAY_TIME = 1;

    public static CloudFunctionManager instance = null!;

    /// <summary>
    /// Keys of recently sent calls. A key holds the parameter values too, such as
    /// "kickGuildMember#m1#True", so the same function with other values is not held back.
    /// </summary>
    private readonly List<string> _callingFunctions = [];
    private ICloudFunctions _functions = null!;

    protected override void Awake()
    {
        instance = this;
        _functions = Services.Get<ICloudFunctions>();
    }

    /// <summary>A cached answer and a refusal arrive inside the call, every other answer in a later frame.</summary>
    public void Call(string name, Dictionary<string, object?>? parameters, CachingManager? caching, Action<CloudFunctionCallback>? callback)
    {
        var key = CachingManager.GetCachingKey(name, parameters);
        // The cache is asked before the repeat guard, so a quick repeat whose answer is already
        // saved gets that answer instead of an error.
        if (!FirebaseManager.IsInitialized)
            Refuse("Please wait to Firebase App initiatlized.", ErrorMessage.FIREBASE_ERROR, callback);
        else if (caching?.Find(key) is { } cached)
            callback?.Invoke(new(true, null, cached));
        else if (_callingFunctions.Contains(key))
            Refuse($"{name}: call too fast (Limit {LIMIT_DELAY_TIME}s).", ErrorMessage.FUNCTION_ERROR, callback);
        else
            Send(name, parameters, key, caching, callback);
    }

    private static void Refuse(string logLine, string error, Action<CloudFunctionCallback>? callback)
    {
        Logger.LogError(logLine);
        callback?.Invoke(new(false, new AggregateException(error), null));
    }

    private void Send(
        string name, Dictionary<string, object?>? parameters, string key, CachingManager? caching, Action<CloudFunctionCallback>? callback)
    {
        _callingFunctions.Add(key);
        // The key is released by time and not by the answer, so a request slower than the limit
        // can be sent again while the first is still running.
        After(LIMIT_DELAY_TIME, () => _callingFunctions.Remove(key));
        _functions.Call(name, parameters is null ? null : DocumentMapper.ToFields(parameters)).OnMainThread(call =>
        {
            // Saved before the callback runs, so a callback that repeats the call can already be
            // served from the cache. Failures are not saved.
            if (call.IsCompletedSuccessfully)
                caching?.Save(key, call.Result);
            callback?.Invoke(call.IsCompletedSuccessfully ? new(true, null, call.Result) : new(false, call.Exception, null));
        });
    }
}
