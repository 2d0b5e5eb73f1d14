namespace Marrowfen.Platform;

/// <summary>Collects the breadcrumbs and handled errors that go with a crash report.</summary>
public interface ICrashReporter
{
    void Log(string breadcrumb);

    void LogException(Exception exception);
}
