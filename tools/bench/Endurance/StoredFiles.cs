/*
 * Fingerprints the values a game has stored and picks out the files that do not parse or fail a
 * check. Values and Unreadable both list the folder through Files, and IsReadable chooses a check
 * by file name. Scrambled saves are decoded in memory with the device-id beside them, and
 * databases are opened only as temporary copies. No state is kept between calls, so two results
 * can be compared by key.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Marrowfen.Playtest;
using Microsoft.Data.Sqlite;
using ZEdidaruvo;

namespace Marrowfen.Bench;

/// <summary>Reads a data folder without the game's help, and without changing it.</summary>
internal static class StoredFiles
{
    private const string EventFolder = "GameEventSystem";
    private const int DeviceIdLength = 32;

    public static string EventKey(string eventId) => $"{EventFolder}/{eventId}";

    /// <summary>
    /// Keeps the first 8 bytes of the hash, so 16 hex digits. The invariant culture keeps a
    /// number's text the same on each machine. A JSON string "5" and a number 5 give the same
    /// digest, as both become the text 5.
    /// </summary>
    public static string Digest(object value) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Convert.ToString(value, CultureInfo.InvariantCulture)!)), 0, 8);

    /// <summary>A digest of each preference and of each live event's store. A file that cannot be read gives none.</summary>
    public static Dictionary<string, string> Values(string folder)
    {
        // Only the direct parent folder's name counts, at any depth. Two event files of the same
        // name would make ToDictionary throw.
        var values = Files(folder, "*.json").Where(file => Path.GetFileName(Path.GetDirectoryName(file)) == EventFolder)
            .ToDictionary(file => EventKey(Path.GetFileNameWithoutExtension(file)), file => Digest(File.ReadAllText(file)));
        foreach (var file in Files(folder, "prefs.json").Where(IsReadable))
        {
            // Preferences lie two levels deep, and the outer name is dropped: {"a":{"level":60}}
            // gives the key level with the digest of 60. If a name comes twice, the later value
            // wins.
            foreach (var pref in JsonElement.Parse(File.ReadAllBytes(file)).EnumerateObject().SelectMany(kind => kind.Value.EnumerateObject()))
                values[pref.Name] = Digest(pref.Value);
        }

        return values;
    }

    /// <summary>The files that cannot be read, and those that a launch has set aside as damaged.</summary>
    public static IEnumerable<string> Unreadable(string folder) =>
        Files(folder, "*").Where(file => !IsReadable(file)).Select(file => Path.GetRelativePath(folder, file));

    /// <summary>Whether a file was being replaced.</summary>
    public static bool HasDraftSince(string folder, DateTime time) => Files(folder, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) > time);

    private static string[] Files(string folder, string pattern) => Directory.GetFiles(folder, pattern, SearchOption.AllDirectories);

    private static bool IsReadable(string file)
    {
        try
        {
            // The order of the arms matters: a name with "damaged-" fails before its extension is
            // looked at. The last arm lets the lock, log, draft and database side files be empty,
            // and asks at least one byte of other files.
            return Path.GetFileName(file) switch
            {
                var name when name.Contains("damaged-") => false,
                var name when name.EndsWith(".json") || name.EndsWith(".json.bak") => IsJson(File.ReadAllBytes(file)),
                var name when name.EndsWith(".xml") || name.EndsWith(".xml.bak") => XDocument.Load(file).Root is not null,
                var name when name.EndsWith(".db") => IsSoundDatabase(file),
                "device-id" or "device-id.bak" => File.ReadAllText(file).Length == DeviceIdLength,
                var name when name.TrimStart('_') is SaveGameManager.MANDATORY_SAVE_NAME or SaveGameManager.OPTIONAL_SAVE_NAME =>
                    IsJson(Unscrambled(file)),
                var name => name is "lock" or LogFile.Name || name.EndsWith(".tmp") || name.Contains(".db-") || new FileInfo(file).Length > 0,
            };
        }
        catch (Exception exception) when (exception is JsonException or XmlException or SqliteException)
        {
            // Only format errors count as unreadable; an I/O error such as a missing file goes on
            // to the caller.
            return false;
        }
    }

    /// <summary>
    /// Valid JSON with another root, such as [], is refused too.
    /// </summary>
    private static bool IsJson(byte[] bytes) => JsonElement.Parse(bytes).ValueKind == JsonValueKind.Object;

    private static byte[] Unscrambled(string file)
    {
        var key = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(file)!, "device-id"));
        // XOR with the repeating key: with a 32-byte key, byte 33 meets key[1].
        return [.. File.ReadAllBytes(file).Select((value, index) => (byte)(value ^ key[index % key.Length]))];
    }

    // On a copy, since opening replays the journal, and that is for the next launch to prove.
    private static bool IsSoundDatabase(string file)
    {
        using var copy = new TemporaryFolder();
        // The wildcard brings the journal files along, since they may hold changes not yet in the
        // database file.
        foreach (var part in Files(Path.GetDirectoryName(file)!, Path.GetFileName(file) + "*"))
            File.Copy(part, Path.Combine(copy.Path, Path.GetFileName(part)));
        // Without pooling, disposal closes the file before the temporary folder, declared first,
        // is disposed last.
        using var database = new SqliteConnection($"Data Source={Path.Combine(copy.Path, Path.GetFileName(file))};Pooling=False");
        database.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", database);
        // A sound database answers with the single row "ok"; otherwise the first row describes a
        // problem.
        return check.ExecuteScalar() is "ok";
    }
}
