using System.Net;
using System.Net.Sockets;

namespace Marrowfen.Backend;

/// <summary>
/// What a caller is counted by in the limits that hold for one address. An IPv6 caller is known by the /64 network alone, as one
/// subscriber is given a whole /64 and may take any address in it; an IPv4 address in IPv6 form is the IPv4 address.
/// </summary>
public static class CallerNetwork
{
    public static string Of(string address)
    {
        if (!IPAddress.TryParse(address, out var ip))
            return address;
        if (ip.IsIPv4MappedToIPv6)
            return ip.MapToIPv4().ToString();
        if (ip.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = ip.GetAddressBytes();
        bytes.AsSpan(8).Clear();
        return $"{new IPAddress(bytes)}/64";
    }
}
