namespace ZEdidaruvo;

/// <summary>The one instance of a plain class, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? singleton;

    public static T instance => singleton ??= new T();

    public static T I => instance;
}
