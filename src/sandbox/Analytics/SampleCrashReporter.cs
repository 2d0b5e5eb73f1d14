namespace Marrowfen.Sandbox;

/// <summary>Keeps the latest breadcrumbs and handled errors, as a crash report would carry them.</summary>
public sealed class SampleCrashReporter : ICrashReporter
{
    public Recent<string> Breadcrumbs { get; } = new(500);

    public Recent<Exception> Exceptions { get; } = new();

    public void Log(string breadcrumb) => Breadcrumbs.Add(breadcrumb);

    public void LogException(Exception exception) => Exceptions.Add(exception);
}
