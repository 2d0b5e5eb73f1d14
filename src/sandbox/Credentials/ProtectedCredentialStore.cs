using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;

namespace Marrowfen.Sandbox;

/// <summary>
/// Keeps each secret encrypted in a file of its own, with a last good copy. Windows ties the keys to the user's account; elsewhere the
/// keys are guarded by a folder that only the user can enter. A secret that cannot be read, even from its copy, is set aside.
/// </summary>
public sealed class ProtectedCredentialStore(string folder) : ICredentialStore
{
    private readonly Dictionary<string, KeptFile<string>> _files = [];

    // A stand-in that answers on another thread may store what it was given there.
    private readonly Lock _gate = new();

    private IDataProtectionProvider Protection => field ??= OpenKeyRing();

    public string? Get(string name)
    {
        try
        {
            lock (_gate)
            {
                // Opened first, so that a folder out of reach sets no secret aside.
                _ = Protection;
                return FileOf(name).Load();
            }
        }
        catch (Exception exception) when (IsStorageFault(exception))
        {
            Log.Warning($"The stored credential \"{name}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    public bool Set(string name, string secret)
    {
        try
        {
            lock (_gate)
                return FileOf(name).TrySave(Encoding.UTF8.GetBytes(Protection.CreateProtector(name).Protect(secret)));
        }
        catch (Exception exception) when (IsStorageFault(exception))
        {
            Log.Error($"The credential \"{name}\" could not be stored: {exception.Message}");
            return false;
        }
    }

    public void Delete(string name)
    {
        try
        {
            lock (_gate)
                FileOf(name).Delete();
        }
        catch (Exception exception) when (IsStorageFault(exception))
        {
            Log.Error($"The credential \"{name}\" could not be deleted: {exception.Message}");
        }
    }

    private static bool IsStorageFault(Exception exception) => exception is CryptographicException || AtomicFile.IsDiskFault(exception);

    // Hashed, because a name is any text and a file name is not.
    private string PathOf(string name) => Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name))));

    private KeptFile<string> FileOf(string name) =>
        _files.GetValueOrDefault(name) ?? (_files[name] = new(PathOf(name), bytes => Unprotect(name, bytes)));

    /// <summary>None when the secret is damaged or its key is gone; a key ring that cannot be reached at all throws, and sets nothing aside.</summary>
    private string? Unprotect(string name, byte[] contents)
    {
        try
        {
            return Protection.CreateProtector(name).Unprotect(Encoding.UTF8.GetString(contents));
        }
        catch (CryptographicException exception) when (exception.InnerException is not { } cause || !AtomicFile.IsDiskFault(cause))
        {
            return null;
        }
    }

    private IDataProtectionProvider OpenKeyRing()
    {
        var keys = KeptFolder.Create(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return DataProtectionProvider.Create(keys, builder =>
        {
            builder.SetApplicationName(Device.AppId);
            builder.Services.Configure<KeyManagementOptions>(options => options.XmlRepository = new KeyRingFolder(keys.FullName));
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
    }
}
