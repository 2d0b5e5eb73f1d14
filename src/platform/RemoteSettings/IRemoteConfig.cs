namespace Marrowfen.Platform;

/// <summary>The remote settings. A key reads as its activated value (this launch's or an earlier one's), else as its default.</summary>
public interface IRemoteConfig
{
    /// <summary>Registers the built-in values: texts, numbers and booleans.</summary>
    Task SetDefaults(IReadOnlyDictionary<string, object> defaults);

    Task SetSettings(RemoteConfigSettings settings);

    /// <summary>Faults when the service cannot be reached; the values held so far then stay.</summary>
    Task FetchAndActivate();

    /// <summary>Empty when the key has neither a value nor a default.</summary>
    string GetText(string key);

    /// <summary>True for "1", "true", "t", "yes", "y" and "on" in any letter case; false for everything else.</summary>
    bool GetBool(string key);

    /// <exception cref="FormatException">The text is no whole number.</exception>
    long GetInteger(string key);

    /// <exception cref="FormatException">The text is no number with a decimal point.</exception>
    double GetNumber(string key);
}
