using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;

namespace Marrowfen.Sandbox;

/// <summary>
/// The keys of the credential store, one file each under the name that the library's own folder gives it, so that either reads the
/// other's; beside each, its last good copy. A key that cannot be read is set aside, and the library begins a new one.
/// </summary>
internal sealed class KeyRingFolder(string folder) : IXmlRepository
{
    private const string Extension = ".xml";
    private const string Backup = ".bak";

    public IReadOnlyCollection<XElement> GetAllElements() => [.. Names().Select(name => FileOf(name).Load()).OfType<XElement>()];

    /// <summary>A key that is not on disk must not be used, since what it protects could not be read in the next launch.</summary>
    public void StoreElement(XElement element, string friendlyName)
    {
        using var contents = new MemoryStream();
        element.Save(contents);
        if (!FileOf(IsSafe(friendlyName) ? friendlyName : RandomNumberGenerator.GetHexString(32, lowercase: true)).TrySave(contents.ToArray()))
            throw new IOException($"The key {friendlyName} could not be stored.");
    }

    private static bool IsSafe(string name) => name.Length > 0 && name.All(unit => char.IsAsciiLetterOrDigit(unit) || unit is '-' or '_');

    private static XElement? Read(byte[] bytes)
    {
        try
        {
            using var contents = new MemoryStream(bytes);
            return XElement.Load(contents);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    // A key whose file was set aside is still known by its copy.
    private IEnumerable<string> Names() => Directory.EnumerateFiles(folder)
        .Select(file => Path.GetFileName(file) is var name && name.EndsWith(Backup, StringComparison.Ordinal) ? name[..^Backup.Length] : name)
        .Where(name => name.EndsWith(Extension, StringComparison.Ordinal))
        .Select(name => name[..^Extension.Length])
        .Distinct();

    private KeptFile<XElement> FileOf(string name) => new(Path.Combine(folder, name + Extension), Read);
}
