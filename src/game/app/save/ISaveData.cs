namespace ZEdidaruvo;

/// <summary>The owner of one named record in the save files.</summary>
public interface ISaveData
{
    /// <summary>The record to store: an object of public fields.</summary>
    object GetData();

    /// <summary>Receives the record's stored JSON, or the empty text when none is stored.</summary>
    void SetData(string text);

    void RegisterSaveData();

    /// <summary>Set by the owner when its record changed; cleared by a successful save.</summary>
    bool DataChanged { get; set; }
}
