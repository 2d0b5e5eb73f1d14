using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace Marrowfen.Sandbox;

/// <summary>
/// Keeps each secret encrypted in a file of its own. Windows ties the keys to the user's account; elsewhere the keys are guarded by a
/// folder that only the user can enter.
/// </summary>
public sealed class ProtectedCredentialStore(string folder) : ICredentialStore
{
    private IDataProtectionProvider Protection => field ??= OpenKeyRing();

    public string? Get(string name)
    {
        try
        {
            var path = PathOf(name);
            return File.Exists(path) ? Protection.CreateProtector(name).Unprotect(File.ReadAllText(path)) : null;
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
            return AtomicFile.TryWrite(PathOf(name), Protection.CreateProtector(name).Protect(secret));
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
            if (File.Exists(PathOf(name)))
                File.Delete(PathOf(name));
        }
        catch (Exception exception) when (IsStorageFault(exception))
        {
            Log.Error($"The credential \"{name}\" could not be deleted: {exception.Message}");
        }
    }

    private static bool IsStorageFault(Exception exception) => exception is CryptographicException || AtomicFile.IsDiskFault(exception);

    // Hashed, because a name is any text and a file name is not.
    private string PathOf(string name) => Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name))));

    private IDataProtectionProvider OpenKeyRing()
    {
        var keys = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(folder)
            : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return DataProtectionProvider.Create(keys, builder =>
        {
            builder.SetApplicationName(Device.AppId);
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
    }
}
