namespace Marrowfen.Platform;

/// <summary>Plain web requests. The task never faults: a request that got no answer ends with a connection error.</summary>
public interface IHttp
{
    Task<HttpAnswer> Get(string url, IReadOnlyDictionary<string, string>? headers = null);

    Task<HttpAnswer> Post(string url, string body, IReadOnlyDictionary<string, string>? headers = null);
}
