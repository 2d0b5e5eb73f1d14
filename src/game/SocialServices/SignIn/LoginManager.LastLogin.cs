namespace SocialServices;

// The record of the last sign-in, from which the screens sign in again at the next launch.
public sealed partial class LoginManager
{
    public const string SignInTypeKey = "signInType";

    private const string TypePref = SignInConst.PLAYER_PREFS_PREFIX + SignInConst.PLAYER_PREFS_LAST_SIGN_IN_KEY;
    private const string UserIdPref = SignInConst.PLAYER_PREFS_PREFIX + SignInConst.PLAYER_PREFS_LAST_FIREBASE_USER_ID;

    /// <summary>The type and user id of the last sign-in with its provider's tokens; null when there is none. Null forgets it.</summary>
    public static Dictionary<string, object?>? LastLoginInfo
    {
        get => StoredType is { } type ? LoadRecord(type) : null;
        set
        {
            if (value is null)
                ForgetRecord();
            else if ((value.Value(SignInTypeKey) as SignInType? ?? StoredType) is { } type)
                SaveRecord(type, value);
        }
    }

    private static SignInType? StoredType =>
        SignInConst.ConvertToSignInType(Prefs.GetString(TypePref)).Value(Outcome.DataKey) as SignInType?;

    private static Dictionary<string, object?> LoadRecord(SignInType type)
    {
        var record = new Dictionary<string, object?> { [SignInTypeKey] = type, [UserField.UserId] = Prefs.GetString(UserIdPref) };
        foreach (var (key, value) in Utils.GetLoginProvider(type)?.LoadInfo() ?? [])
            record[key] = value;
        return record;
    }

    private static void SaveRecord(SignInType type, Dictionary<string, object?> record)
    {
        Prefs.SetString(TypePref, type.ToString());
        if (CurrentUser is { UserId.Length: > 0 })
            Prefs.SetString(UserIdPref, CurrentUser.UserId);
        Utils.GetLoginProvider(type)?.SaveInfo(record);
    }

    private static void ForgetRecord()
    {
        if (StoredType is { } type)
            Utils.GetLoginProvider(type)?.DeleteInfo();
        Prefs.Delete(TypePref);
        Prefs.Delete(UserIdPref);
    }
}
