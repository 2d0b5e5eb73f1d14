using System.Net;
using System.Net.Sockets;
using Marrowfen.Backend;

namespace Marrowfen.Bench;

/// <summary>
/// Clients that reach the server from an address of their own in the loopback range, as players and attackers from many addresses
/// would, so that what the server counts by address counts them apart.
/// </summary>
internal static class Loopback
{
    /// <summary>The <paramref name="index"/>th address of a block of 250 × 250 of them, so that the blocks share no address.</summary>
    public static IPAddress Address(int block, int index) => new([127, (byte)(block + 1), (byte)(index / 250), (byte)(index % 250 + 1)]);

    public static HttpClient FromAddress(IPAddress address) => new(Handler(address));

    public static HttpConnection Connection(Uri server, IPAddress address) => new(server, Handler(address));

    public static async Task<BackendClient> SignInAsync(HttpConnection connection)
    {
        var client = new BackendClient(connection, Secrets.NewToken());
        await client.SignInAnonymouslyAsync();
        return client;
    }

    private static SocketsHttpHandler Handler(IPAddress address) => new()
    {
        ConnectCallback = async (context, stop) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(address, 0));
            await socket.ConnectAsync(context.DnsEndPoint, stop);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };
}
