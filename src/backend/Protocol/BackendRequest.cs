namespace Marrowfen.Backend;

/// <summary>One request, the same whether it is handed over in the process or sent over HTTP.</summary>
/// <param name="Method">"GET" or "POST".</param>
/// <param name="Path">Begins with "/" and may end in a query string.</param>
/// <param name="Body">JSON text.</param>
/// <param name="IdToken">The caller's ID token: what follows "Bearer " in the "Authorization" header.</param>
public sealed record BackendRequest(string Method, string Path, string? Body = null, string? IdToken = null)
{
    /// <summary>Where the request came from. A server sets it itself and never takes it from the caller.</summary>
    public string CallerAddress { get; init; } = "127.0.0.1";

    // The generated text would show the token and the body.
    public override string ToString() => $"{Method} {Path.Split('?')[0]}";
}
