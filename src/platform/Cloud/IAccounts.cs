namespace Marrowfen.Platform;

/// <summary>The authentication service. A refused or unreachable request faults its task.</summary>
public interface IAccounts
{
    IAuthUser? CurrentUser { get; }

    Task<IAuthUser> SignInAnonymously();

    Task<IAuthUser> SignInWithCustomToken(string token);

    /// <summary>An identity that no account owns yet gets a new account.</summary>
    Task<IAuthUser> SignInWithCredential(Credential credential);

    /// <summary>Adds an identity to the signed-in account; refused when another account owns it.</summary>
    Task<IAuthUser> Link(Credential credential);

    void SignOut();
}
