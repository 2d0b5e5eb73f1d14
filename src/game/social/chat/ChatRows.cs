/*
 * Binds chat messages and notices of joining or leaving to list rows. The updateUI method keeps
 * the data it is given in Data and copies it into the texts, and Rename can change the name on a
 * message row that is already on show.
 */
namespace SocialServices.Screens;

/// <summary>A team-mate's message.</summary>
public class ItemTheirChat : UIListViewItem
{
    public Text _nameUser = null!, _chat = null!, _time = null!;
    public AutoScaleCanvasText _autoScaleCanvasText = null!;
    public ItemTheirChatData? Data;

    public override void updateUI(object? data)
    {
        Data = data as ItemTheirChatData;
        // Null, or data of another type, leaves the old texts in place.
        if (Data is null)
            return;
        (_nameUser.Value, _chat.Value, _time.Value) = (Data.name, Data.chat, Data.time);
        _autoScaleCanvasText.RefreshCanvas();
    }

    public virtual void UpdateName() => _nameUser.Value = Data?.name ?? "";

    public void Rename(string name)
    {
        // The name goes into the data too, so binding the same data again shows it.
        Data?.name = name;
        UpdateName();
    }

    /// <summary>The three texts of a message.</summary>
    public sealed class ItemTheirChatData
    {
        public string name = "", chat = "", time = "";
    }
}

/// <summary>The player's own message.</summary>
public sealed class ItemMeChat : ItemTheirChat;

/// <summary>Says that someone joined or left.</summary>
public sealed class ItemNotification : UIListViewItem
{
    public Text _textNotification = null!;
    public ItemNotificationData? Data;

    /// <summary>What a notice tells.</summary>
    public enum TypeNotification { Join, Left }

    public override void updateUI(object? data)
    {
        Data = data as ItemNotificationData;
        _textNotification.Value = Data?.message ?? "";
    }

    /// <summary>The text of a notice.</summary>
    public sealed record ItemNotificationData(string message);
}
