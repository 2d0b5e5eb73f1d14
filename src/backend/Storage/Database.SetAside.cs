using Microsoft.Data.Sqlite;

namespace Marrowfen.Backend;

/// <summary>Setting a damaged database aside, so that the next one starts empty and nothing is thrown away.</summary>
internal sealed partial class Database
{
    // What follows the file's name in its own name and in those of the journals that SQLite keeps beside it.
    private static readonly string[] NameEndings = ["", "-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames the closed database and its journals, a folder in their place among them, so that the next one starts empty and nothing is
    /// thrown away. Each is kept as "backend.db.damaged-N" (its journals with their endings after that), under the first number that no
    /// earlier one took, so that a database set aside is never overwritten and still opens with its journals.
    /// </summary>
    public static void SetAside(BackendOptions options) => SetAside(options, NameEndings);

    /// <summary>
    /// Renames only the folders that stand where the database's journals go, as <see cref="SetAside(BackendOptions)"/> would: a
    /// journal holds no commit that the file lacks once it is not a file, so the file may well open whole without them.
    /// </summary>
    public static void SetAsideJournalFolders(BackendOptions options)
    {
        var location = Path.Combine(options.Folder, FileName);
        SetAside(options, [.. NameEndings.Skip(1).Where(ending => IsNoFile(location + ending))]);
    }

    private static void SetAside(BackendOptions options, string[] endings)
    {
        var location = Path.Combine(options.Folder, FileName);
        var present = endings.Where(ending => Path.Exists(location + ending)).ToList();
        if (present.Count == 0)
            return;
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{location}.damaged-{number}")
            .First(name => !NameEndings.Any(ending => Path.Exists(name + ending)));
        foreach (var ending in present)
        {
            if (Directory.Exists(location + ending))
                Directory.Move(location + ending, aside + ending);
            else
                File.Move(location + ending, aside + ending);
            options.OnDamage?.Invoke($"{FileName}{ending} is damaged; it was kept as {Path.GetFileName(aside)}{ending}.");
        }
    }

    /// <summary>
    /// Whether SQLite failed for a folder, or a link that leads nowhere, that stands where the file or a journal goes: it opens no folder,
    /// one in the place of the shared memory leaves the file read-only, and a link's missing end cannot be made. Nothing but setting it
    /// aside will change that.
    /// </summary>
    public static bool IsBlocked(Exception error, string location) =>
        error is SqliteException && NameEndings.Any(ending => IsNoFile(location + ending));

    private static bool IsNoFile(string path) =>
        Directory.Exists(path) || (File.Exists(path) && File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false });
}
