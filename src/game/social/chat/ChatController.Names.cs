namespace SocialServices.Screens;

// The senders' names: from the member list, or from a one-off read for someone who is not on it.
public sealed partial class ChatController
{
    private const string Unknown = "Unknown";

    private readonly List<TempMemberInfo> ListTempMembers = [];

    /// <summary>Empty for someone who is not a loaded member.</summary>
    public string GetName(string userId, bool isMe = false) =>
        Array.Find(Teams.Manager._members, member => member.Text(UserField.UserId) == userId) is { } found
            ? found.Text(found.ContainsKey(UserField.DisplayName) ? UserField.DisplayName : UserField.UserId)
            : "";

    public string FindUserAtTemp(string? userId)
    {
        if (ListTempMembers.Find(member => member.userId == userId) is not { } found)
            return Unknown;
        Logger.Log("Use: Find Temp");
        return found.userName;
    }

    /// <summary>Never calls back for a player who has no name.</summary>
    public void GetNameWithUserID(string? userId, Action<string> callback)
    {
        if (FindUserAtTemp(userId) is not Unknown and var known)
        {
            callback(known);
            Logger.Log("Use: API Find Temp Not Use");
            return;
        }

        FirestoreManager.instance.GetData(Collection.USER, userId ?? "", read =>
        {
            if (read.DocSnapshot is null)
            {
                Logger.Log("Fail!");
            }
            else if (read.DocSnapshot.ToDictionary().Value(UserField.DisplayName) is string name)
            {
                ListTempMembers.Add(new(userId, name));
                callback(name);
                Logger.Log("Use: API Find Temp");
            }
        });
    }

    public void ClearUserAtTemp() => ListTempMembers.Clear();

    public void RefreshUINameListChat() => _chatTeamView.RefreshNameUserAllItem();

    private sealed record TempMemberInfo(string? userId, string userName);
}
