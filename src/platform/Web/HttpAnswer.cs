namespace Marrowfen.Platform;

/// <summary>What came of a web request: the server's status, body and headers, or the reason why there was no answer.</summary>
public sealed record HttpAnswer(int Status, string Body, IReadOnlyDictionary<string, string> Headers)
{
    private const int FirstErrorStatus = 400;

    /// <summary>Why no server answered; null when one did, whatever its status.</summary>
    public string? ConnectionError { get; private init; }

    public bool IsConnectionError => ConnectionError is not null;

    public bool IsProtocolError => Status >= FirstErrorStatus;

    /// <summary>The text of a connection or protocol error; null after a success.</summary>
    public string? Error => ConnectionError ?? (IsProtocolError ? $"HTTP {Status}" : null);

    public static HttpAnswer NoConnection(string reason) => new(0, "", new Dictionary<string, string>()) { ConnectionError = reason };

    /// <summary>A response header, whatever its letter case; null when there is none.</summary>
    public string? Header(string name) => Headers.FirstOrDefault(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
}
