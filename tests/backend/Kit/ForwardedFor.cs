namespace Marrowfen.Backend.Tests;

/// <summary>Sends each request as a proxy on the server's machine would, naming the player's own address, which the server counts by.</summary>
internal sealed class ForwardedFor(string address) : DelegatingHandler(new SocketsHttpHandler())
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        request.Headers.Add("X-Forwarded-For", address);
        return base.SendAsync(request, cancellationToken);
    }
}
