namespace Marrowfen.Platform;

/// <summary>The start-up of the cloud services.</summary>
public interface ICloudApp
{
    /// <summary>Checks that the device has what the cloud services need, and mends what it can.</summary>
    Task<DependencyStatus> CheckDependencies();
}

/// <summary>Whether the device can run the cloud services.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
