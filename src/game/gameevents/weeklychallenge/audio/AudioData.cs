namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A settings asset that holds a sound table.</summary>
public sealed record AudioData(AudioList AudioList);

/// <summary>A table of sounds. The ones that are played come from the event's <see cref="GameEventAssetData"/>.</summary>
public sealed record AudioList(List<AudioItem> AudioItems)
{
    public AudioItem? GetAudioItem(string name) => AudioItems.Find(item => item.AudioName == name);

    public void Clear() => AudioItems.Clear();
}

/// <summary>A line of an <see cref="AudioList"/>.</summary>
public sealed record AudioItem(string AudioName, string RealName, float Volumn);
