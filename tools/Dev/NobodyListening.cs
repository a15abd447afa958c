using System.Net;
using System.Net.Sockets;

namespace Windage.Dev;

/// <summary>
/// Sends every request to a loopback port where nothing listens, as a server address that names no running server
/// does: the system refuses each connection at once.
/// </summary>
public sealed class NobodyListening() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly int _port = FreePort();

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        request.RequestUri = new UriBuilder(request.RequestUri!) { Host = "127.0.0.1", Port = _port }.Uri;
        return base.SendAsync(request, cancellationToken);
    }

    // A port that the system just handed out and took back, which nothing then listens on.
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
