namespace Marrowfen.Backend;

/// <summary>The database file could not be read as one. It is left as it was.</summary>
public sealed class DamagedDatabaseException(string file, Exception cause) : Exception($"The database {file} is damaged.", cause)
{
    public string File { get; } = file;
}
