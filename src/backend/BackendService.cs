using System.Net;

namespace Marrowfen.Backend;

/// <summary>The backend: answers requests, one at a time, from any thread.</summary>
public sealed class BackendService(BackendOptions options) : IDisposable
{
    private readonly RemoteSettings settings = new(options);

    public BackendResponse Handle(BackendRequest request)
    {
        var now = options.Clock.GetUtcNow();
        try
        {
            var answer = request.Path.Split('?')[0] switch
            {
                Routes.RemoteSettings => settings.Current(),
                Routes.Time => Lookups.Time(now),
                Routes.Country => Lookups.Country(request, options),
                _ => throw BackendException.NotFound("There is no such path."),
            };
            return new(HttpStatusCode.OK, ValueJson.Write(answer), now);
        }
        catch (BackendException refusal)
        {
            return new(refusal.Status, ValueJson.Write(new Map { ["error"] = refusal.Message }), now);
        }
    }

    public IDisposable Listen(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused)
    {
        onRefused(BackendException.NotFound("There is no such path."));
        return new Registration(() => { });
    }

    public void Dispose()
    {
    }
}
