/// <summary>Opens the player's mail program on a message that already says which app and device it is about.</summary>
public static class SupportMail
{
    private const string RoomToWrite = "\n\n\n\n\n";

    public static void Open(string address, string topic, params string[] furtherLines)
    {
        string[] lines =
        [
            $"App name: {Device.AppName}",
            $"Version: {Device.AppVersion}",
            $"Language: {Device.Language}",
            $"Model: {Device.Model}",
            .. furtherLines,
        ];
        var subject = Uri.EscapeDataString($"{Device.AppName} - {topic}");
        var body = Uri.EscapeDataString(RoomToWrite + string.Join('\n', lines));
        Device.OpenUrl($"mailto:{address}?subject={subject}&body={body}");
    }
}
