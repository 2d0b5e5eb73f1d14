/*
 * Checks how the library behaves before Firebase is ready and while no one is signed in: calls
 * have to fail with an answer, and none may reach the cloud. Sandbox.CloudApp.Status sets the
 * outcome of the dependency check, and virtual time brings on the next retry.
 */
namespace SocialServices.Tests;

public sealed class StartUpTests : LibraryTest
{
    [Fact]
    public void Everything_is_refused_until_a_retry_succeeds_and_readiness_is_announced_once()
    {
        var announced = 0;
        SocialListener.OnFirebaseInitialized += () => announced++;
        Sandbox.CloudApp.Status = DependencyStatus.Unavailable;
        // Two failed checks fall into these 61 seconds, which fits one retry a minute.
        Wait(61);
        Assert.Equal(2, Errors.Count(line => line == "Could not resolve all Firebase dependencies: Unavailable"));

        List<bool> answers = [];
        SocialListener.OnLoggedIn += answers.Add;
        LoginManager.instance.SignIn(SignInType.Guest);
        FirestoreManager.instance.GetData(Collection.USER, "someone", read => answers.Add(read.Success));
        CloudFunctionManager.instance.Call(CloudFunction.LEAVE_GUILD, [], null, call => answers.Add(call.Success));
        // No time passes between the calls and this line, so all three must have answered inside
        // the call.
        Assert.Equal([false, false, false], answers);
        Assert.Empty(Requests);

        Sandbox.CloudApp.Status = DependencyStatus.Available;
        Wait(60);
        // A second manager node joins after readiness, and a further minute passes. It must not
        // announce again.
        Scene.Add(Node.Of<FirebaseManager>());
        Wait(61);
        Assert.True(FirebaseManager.IsInitialized);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void What_needs_an_account_fails_cleanly_without_one()
    {
        Until(() => FirebaseManager.IsInitialized);
        Assert.False(Reload());
        Assert.False(AnswerOf<bool>(answer => UserManager.instance.UpdateProfile(new() { ["country"] = "DE" }, answer)));
        var mail = new MailMessage { uid = "you" };
        Assert.False(AnswerOf<FirestoreQueryResult>(answer => MailManager.instance.Send(mail, 60, answer)).Success);
        Assert.Equal(ErrorMessage.USER_NO_GUILD, Hear(ref GuildListener.OnLoadInfo, GuildManager.instance.LoadInfo).Error);
        Assert.Equal(ErrorMessage.USER_NOT_FOUND, Hear(ref GuildListener.OnLoadInvitations, GuildManager.instance.LoadInvitations).Error);
        MailManager.instance.Listen(10);
        new FirestoreChat<ChatMessage>().SendPublicMessage(new ChatMessage { channel = "g", message = "hi" }, 60);
        // Listen and SendPublicMessage hand back nothing to check here, so the empty request list
        // is the proof that they stayed silent.
        Assert.Empty(Requests);
    }
}
