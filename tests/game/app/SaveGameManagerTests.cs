/*
 * Tests how SaveGameManager writes, scrambles and recovers its mandatory file. Owner plays a
 * registered piece of game data: Save asks it for data when DataChanged is set, and Load hands the
 * stored text back to it. Each good save leaves the previous one as a backup, and the tests damage
 * these files on disk to see which one is read.
 */
using System.Text;
using ZEdidaruvo;

namespace Marrowfen.Game.Tests;

public sealed class SaveGameManagerTests : EngineTest
{
    private readonly SaveGameManager _saves = new();
    private readonly Owner _owner = new();

    public SaveGameManagerTests() => _saves.RegisterMandatoryData("ads", _owner);

    private static string Main => DataFolder.PathOf(SaveGameManager.MANDATORY_SAVE_NAME);

    private static string Backup => DataFolder.PathOf("_" + SaveGameManager.MANDATORY_SAVE_NAME);

    [Fact]
    public void Only_a_changed_record_is_written_scrambled_with_the_device_id()
    {
        _saves.Save();
        Assert.False(File.Exists(Main));
        Assert.Equal("", Loaded());

        Save(1);
        // The file is XORed with the device ID, repeated along its length, so the same operation a
        // second time gives back the plain JSON.
        var plain = File.ReadAllBytes(Main).Select((scrambled, i) => (byte)(scrambled ^ Device.Id[i % Device.Id.Length]));
        Assert.Equal("""{"_keys":["ads"],"_values":["{\"number\":1}"]}""", Encoding.UTF8.GetString([.. plain]));
        Assert.False(_owner.DataChanged);
        Assert.False(File.Exists(DataFolder.PathOf(SaveGameManager.OPTIONAL_SAVE_NAME)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_or_damaged_file_falls_back_to_the_backup_which_the_next_save_spares(bool isDamaged)
    {
        Save(1);
        Save(2);
        // The main file now holds 2 and the backup holds 1, the starting point for the losses
        // below.
        Assert.Equal("""{"number":2}""", Loaded());

        Spoil();
        Assert.Equal("""{"number":1}""", Loaded());
        // The main file is spoiled at this moment, so the save must not copy it over the backup.
        // Spoiling the main file again shows this: 1 is still read, neither 3 nor noise.
        Save(3);
        Spoil();
        Assert.Equal("""{"number":1}""", Loaded());

        File.WriteAllText(Main, "noise");
        File.WriteAllText(Backup, "noise");
        // With both files unreadable the owner receives an empty text, as in a first launch, and
        // not an exception.
        Assert.Equal("", Loaded());

        void Spoil()
        {
            File.Delete(Main);
            if (isDamaged)
                File.WriteAllText(Main, "noise");
        }
    }

    [Fact]
    public void A_failed_write_is_tried_again_by_the_next_save()
    {
        // A folder in the draft's place fails the write as a full disk would.
        var draft = Directory.CreateDirectory(Main + ".tmp");
        Save(1);
        // The flag is cleared only by a successful write. Because it stays set, the plain Save
        // below writes without the owner changing again.
        Assert.True(_owner.DataChanged);

        draft.Delete();
        _saves.Save();
        Assert.Equal("""{"number":1}""", Loaded());
    }

    /// <summary>
    /// Sets DataChanged as real owners must, since a save without it writes nothing.
    /// </summary>
    private void Save(int number)
    {
        (_owner.Number, _owner.DataChanged) = (number, true);
        _saves.Save();
    }

    private string? Loaded()
    {
        _saves.Load();
        return _owner.Received;
    }

    private sealed class Owner : ISaveData
    {
        public int Number { get; set; }
        public string? Received { get; private set; }
        public bool DataChanged { get; set; }

        public object GetData() => new Dictionary<string, int> { ["number"] = Number };

        public void SetData(string text) => Received = text;

        /// <summary>
        /// The test's constructor registers the owner directly, so a call here would be unexpected
        /// and fails loudly.
        /// </summary>
        public void RegisterSaveData() => throw new NotSupportedException();
    }
}
