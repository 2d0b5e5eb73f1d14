namespace PvkSDK.PostBidSDK;

/// <summary>A format handler of the AdMob floor partner.</summary>
public interface IAdmobAdHandler : IAdHandler
{
    AdmobDynamicFloor AdmobDynamicFloor { get; }

    void DestroyAd();

    void RegisterEvents();

    string[] GetIds();

    /// <summary>Takes up the rotation of ad unit ids where the last launch left it.</summary>
    void UpdateKeyAdIndex();
}
