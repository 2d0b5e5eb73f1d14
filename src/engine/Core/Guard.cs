namespace Marrowfen.Engine;

/// <summary>Runs game callbacks so that an exception is logged with its stack and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? callback)
    {
        if (callback is not null)
            Run(callback, static action => action());
    }

    public static void Run<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
