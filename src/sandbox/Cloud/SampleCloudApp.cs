namespace Marrowfen.Sandbox;

/// <summary>The start-up check of the cloud services. It looks at the device alone, so it passes offline too.</summary>
public sealed class SampleCloudApp : ICloudApp
{
    public ReplyQueue Replies { get; } = new();

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public Task<DependencyStatus> CheckDependencies()
    {
        var check = new TaskCompletionSource<DependencyStatus>();
        Replies.Post(() => check.SetResult(Status));
        return check.Task;
    }
}
