namespace SocialServices;

/// <summary>The signed-in player's document: a cached copy, changes to it, and questions about other accounts.</summary>
public sealed class UserManager : Component
{
    public static UserManager instance = null!;

    /// <summary>Null while none is loaded. It misses writes that bypass <see cref="UpdateProfile"/>, such as the server's.</summary>
    public Dictionary<string, object?>? CurrentUser { get; set; }

    public bool HaveAnyProviders => SignInConst.SignInProviderKeys.Keys.Any(type => Has(SignInConst.SignInUserKeys[type]));

    public bool HaveGuild => CurrentUser.Text(UserField.Guild).Length > 0;

    public bool IsEmptyAccount => !HaveAnyProviders && !HaveGuild && CurrentUser?.ContainsKey(UserField.DisplayName) != true;

    public bool HasTtl => Has(UserField.Ttl);

    private static string? SignedInId => LoginManager.CurrentUser?.UserId;

    protected override void Awake() => instance = this;

    /// <summary>Answers whether the read succeeded, and whether the document exists.</summary>
    public void LoadUser(Action<bool, bool>? callback = null)
    {
        var uid = SignedInId;
        FirestoreManager.instance.GetData(Collection.USER, uid, read =>
        {
            // An answer that outlived its account must not become the next player's document.
            if (uid != SignedInId)
            {
                callback?.Invoke(false, false);
                return;
            }

            CurrentUser = read.DocSnapshot?.ToDictionary();
            callback?.Invoke(read.Success, CurrentUser is not null);
        });
    }

    /// <summary>Answers through the callback, or without one through <see cref="SocialListener.OnUpdatedProfile"/>.</summary>
    public void UpdateProfile(Dictionary<string, object?> data, Action<bool>? callback = null)
    {
        var answer = callback ?? SocialListener.RaiseUpdatedProfile;
        var uid = SignedInId;
        var fields = DocumentMapper.ToFields(data);
        Logger.Log($"UserManager UpdateProfile {uid}");
        FirestoreManager.instance.UpdateData(Collection.USER, uid, fields, write =>
        {
            Logger.Log($"UserManager UpdateProfile success: ${write.Success}");
            if (write.Success && uid == SignedInId)
                Adopt(fields, answer);
            else
                answer(false);
        });
    }

    /// <summary>Finds the account that uses an id at a provider; the outcome's data is its document with "Id", or null.</summary>
    public void GetUserInfo(SignInType type, string providerUserId, Action<Dictionary<string, object?>>? callback)
    {
        if (!SignInConst.SignInUserKeys.TryGetValue(type, out var field))
        {
            Logger.LogError("GetUserInfo: SignInConst.SignInUserKeys type not found");
            callback?.Invoke(Outcome.Failure());
            return;
        }

        FirestoreQueryParameter[] query = [FirestoreQueryParameter.Equal(field, providerUserId), FirestoreQueryParameter.Limit(1)];
        FirestoreManager.instance.QueryData(Collection.USER, query, found =>
        {
            var user = found.Query is [var first, ..] ? new Dictionary<string, object?>(first.ToDictionary()) { ["Id"] = first.Id } : null;
            callback?.Invoke(new() { [Outcome.SuccessKey] = found.Success, [Outcome.DataKey] = user });
        });
    }

    /// <summary>Asks the server whether an id at a provider is taken; the answer holds "success" and "exist".</summary>
    public void CheckUserProvider(SignInType type, string providerUserId, Action<Dictionary<string, object?>>? callback)
    {
        if (!SignInConst.SignInProviderKeys.TryGetValue(type, out var providerId))
        {
            Logger.LogError("CheckUserProvider: SignInConst.SignInProviderKeys type not found");
            callback?.Invoke(Outcome.Failure());
            return;
        }

        var parameters = new Dictionary<string, object?> { ["providerId"] = providerId, ["providerUid"] = providerUserId };
        CloudFunctionManager.instance.Call(CloudFunction.CHECK_USER_PROVIDER, parameters, null,
            call => callback?.Invoke(call.Result as Dictionary<string, object?> ?? Outcome.Failure()));
    }

    public void DeleteAccount()
    {
        if (CurrentUser.Text(UserField.UserId).Length == 0)
        {
            SocialListener.RaiseDeletedAccount(false);
            return;
        }

        CloudFunctionManager.instance.Call(CloudFunction.DELETE_ACCOUNT, [], null, call =>
        {
            if (call.Success)
                LoginManager.instance.SignOut();
            SocialListener.RaiseDeletedAccount(call.Success);
        });
    }

    /// <summary>Writes the fields with the time of now beside them. Only a success is answered, and the cached copy stays.</summary>
    public void UpdateLoggedInTime(Dictionary<string, object?> data, Action<Dictionary<string, object?>>? callback)
    {
        var fields = new Dictionary<string, object?>(data) { [UserField.LoggedInTime] = Utils.CurrentTime };
        FirestoreManager.instance.UpdateData(Collection.USER, SignedInId, fields, write =>
        {
            if (write.Success)
                callback?.Invoke(fields);
        });
    }

    public void SignOut() => CurrentUser = null;

    private bool Has(string field) => CurrentUser.Value(field) is not null;

    private void Adopt(Dictionary<string, object?> fields, Action<bool> answer)
    {
        CurrentUser ??= [];
        foreach (var (key, value) in fields)
            CurrentUser[key] = value;

        if (fields.ContainsKey(UserField.DisplayName))
            FirebaseManager.instance.ChangeDisplayName(fields.Text(UserField.DisplayName), answer);
        else
            answer(true);
    }
}
