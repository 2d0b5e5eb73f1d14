/*
 * Stores the records of registered owners as JSON in a mandatory and an optional file. Owners must
 * register before Load, which hands each its stored text, and before Save, which writes the file
 * anew from the registered owners alone. A record whose owner is missing at that point is thus
 * left out of the new file. Bytes pass through SimpleEncrypt on the way out and again on the way
 * in.
 */
using System.Text;
using SaveGameDictionary = System.Collections.Generic.OrderedDictionary<string, ZEdidaruvo.ISaveData>;

namespace ZEdidaruvo;

/// <summary>Keeps named records in two files, each with a backup, scrambled so that they do not carry over to another device.</summary>
public sealed class SaveGameManager : Singleton<SaveGameManager>
{
    /// <summary>
    /// These are the file names on disk, so changing one would leave existing saves unfound.
    /// </summary>
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";

    /// <summary>
    /// Registering a name again replaces its owner. Keys and values are listed in the same order,
    /// which lets Save pair them by position.
    /// </summary>
    private readonly SaveGameDictionary mMandatory = [];
    private readonly SaveGameDictionary mOptional = [];

    public void RegisterMandatoryData(string name, ISaveData owner) => mMandatory[name] = owner;

    public void RegisterOptionalData(string name, ISaveData owner) => mOptional[name] = owner;

    public void Save(bool mandatory = true, bool optional = true, bool keepBackup = true)
    {
        if (mandatory)
            Save(mMandatory, MANDATORY_SAVE_NAME, keepBackup);
        if (optional)
            Save(mOptional, OPTIONAL_SAVE_NAME, keepBackup);
    }

    public void Load(bool mandatory = true, bool optional = true)
    {
        if (mandatory)
            Load(mMandatory, MANDATORY_SAVE_NAME);
        if (optional)
            Load(mOptional, OPTIONAL_SAVE_NAME);
    }

    public void DeleteSave(string name) => TryOnDisk(() =>
    {
        File.Delete(MainPath(name));
        File.Delete(BackupPath(name));
    });

    /// <summary>
    /// Also forgets the owners, so they have to register again before a later Save or Load reaches
    /// them.
    /// </summary>
    public void DeleteAll()
    {
        DeleteSave(MANDATORY_SAVE_NAME);
        DeleteSave(OPTIONAL_SAVE_NAME);
        mMandatory.Clear();
        mOptional.Clear();
    }

    private static void Save(SaveGameDictionary owners, string name, bool keepBackup)
    {
        // One changed record is enough to write all of them, as the file is replaced whole.
        if (!owners.Values.Any(owner => owner.DataChanged))
            return;
        var records = new LoadGameDictionary
        {
            _keys = [.. owners.Keys],
            _values = [.. owners.Values.Select(owner => GameJson.Write(owner.GetData()))],
        };
        // The flags stay set after a failed write, so the next Save tries again.
        if (!SaveToFile(name, Encoding.UTF8.GetBytes(GameJson.Write(records)), keepBackup))
            return;
        foreach (var owner in owners.Values)
            owner.DataChanged = false;
    }

    private static void Load(SaveGameDictionary owners, string name)
    {
        // Without a readable file, each owner receives the empty text and must start from its own
        // defaults.
        var records = FileOf(name).Load() ?? new();
        // Loops over a copy, so an owner may register another from within SetData.
        foreach (var (key, owner) in owners.ToArray())
            owner.SetData(records.TextOf(key));
    }

    private static bool SaveToFile(string name, byte[] bytes, bool keepBackup)
    {
        if (!keepBackup)
            return AtomicFile.TryWrite(MainPath(name), SimpleEncrypt(bytes));
        // Read first, so that a damaged main file is set aside and never replaces the backup, which may be the last good copy.
        var file = FileOf(name);
        file.Load();
        return file.TrySave(SimpleEncrypt(bytes));
    }

    private static KeptFile<LoadGameDictionary> FileOf(string name) =>
        new(MainPath(name), Read, exception => Log.Error(exception.Message), BackupPath(name));

    // Unscrambled in a copy, as the file's own bytes may be written again as its backup.
    private static LoadGameDictionary? Read(byte[] bytes) =>
        GameJson.Read<LoadGameDictionary>(Encoding.UTF8.GetString(SimpleEncrypt([.. bytes]))) is { IsWhole: true } records ? records : null;

    /// <summary>Scrambles or unscrambles in place with the device identifier.</summary>
    private static byte[] SimpleEncrypt(byte[] data)
    {
        var key = Encoding.UTF8.GetBytes(Utility.GetUDID());
        // XOR with the repeated key undoes itself: 0x41 with key byte 0x31 gives 0x70, and 0x70
        // with 0x31 gives 0x41 again. Testing the key length first avoids a division by zero in
        // the remainder.
        for (var i = 0; key.Length > 0 && i < data.Length; i++)
            data[i] ^= key[i % key.Length];
        return data;
    }

    /// <summary>
    /// Only disk faults are logged and swallowed; other exceptions reach the caller.
    /// </summary>
    private static void TryOnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (AtomicFile.IsDiskFault(failure))
        {
            Log.Error(failure.Message);
        }
    }

    private static string MainPath(string name) => Utility.GetSavePath() + name;

    /// <summary>
    /// The backup lies beside the main file, with an underscore before its name.
    /// </summary>
    private static string BackupPath(string name) => MainPath("_" + name);
}
