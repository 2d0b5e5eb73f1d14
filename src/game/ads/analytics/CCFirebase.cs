/// <summary>Tells the app-set-id plug-in when it may use Firebase.</summary>
public static class CCFirebase
{
    public static void OnInitialized(bool success) => Services.Get<IAppSetIdPlugin>().OnFirebaseInitialized(success);
}
