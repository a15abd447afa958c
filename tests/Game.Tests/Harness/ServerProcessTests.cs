using System.Net;
using System.Net.Sockets;
using Windage.Dev.Probes;

namespace Windage.Game.Tests.Harness;

public sealed class ServerProcessTests
{
    // The server's error output was thrown away, so a server that would not start gave no reason.
    [Fact]
    public void A_server_that_cannot_start_is_reported_with_what_it_wrote()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        using var folder = new Dev.ScratchFolder();

        var failure = Assert.Throws<Broke>(() =>
            new ServerProcess(Path.Combine(folder.Path, "server.db"), ((IPEndPoint)taken.LocalEndpoint).Port)
        );

        Assert.StartsWith(
            "the server's program never said where it serves (it ended with 1); its last words:\n",
            failure.Message
        );
        Assert.Contains("The server cannot start: ", failure.Message);
    }
}
