/*
 * Network events only raise a flag, which the next step answers by querying availability afresh.
 */
using System.Net.NetworkInformation;

namespace Marrowfen.Desktop;

/// <summary>Keeps <see cref="Device.IsOnline"/> in step with the machine's network.</summary>
internal sealed class NetworkWatch : EngineSystem
{
    /// <summary>
    /// True at first, so the first step queries without waiting for an event.
    /// </summary>
    private volatile bool _hasChanged = true;

    public NetworkWatch() => NetworkChange.NetworkAvailabilityChanged += NoteChange;

    protected override void Dispose() => NetworkChange.NetworkAvailabilityChanged -= NoteChange;

    protected override void Step()
    {
        if (!_hasChanged)
            return;
        // Cleared before the query, so that a change arriving during it triggers another.
        _hasChanged = false;
        Device.IsOnline = NetworkInterface.GetIsNetworkAvailable();
    }

    private void NoteChange(object? sender, NetworkAvailabilityEventArgs change) => _hasChanged = true;
}
