namespace Marrowfen.Platform;

/// <summary>The device's protected storage for sign-in tokens and other secrets that must outlast the run.</summary>
public interface ICredentialStore
{
    /// <summary>None when nothing is stored under the name, or what is stored can no longer be read.</summary>
    string? Get(string name);

    /// <summary>False when the secret could not be stored.</summary>
    bool Set(string name, string secret);

    void Delete(string name);
}
