namespace PvkSDK.PostBidSDK;

/// <summary>Where the direct partner gets this platform's BidMachine SDK from.</summary>
public static class ExternalBidMachineClientFactory
{
    private static IBidMachine? _sdk;

    public static IBidMachine Sdk => _sdk ?? throw new InvalidOperationException("The BidMachine client factory was not installed.");

    public static void Init() => _sdk ??= Services.Get<IBidMachine>();
}
