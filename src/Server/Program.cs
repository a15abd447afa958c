/*
 * Runs the server from the command line: it opens the store, mounts the server on a port and waits
 * for SIGTERM or SIGINT. It exits with 0 after a signal, 1 when it cannot start and 2 on wrong
 * arguments.
 */
using System.Runtime.InteropServices;
using Windage.Server;

const int defaultPort = 5380;

var port = defaultPort;
if (args.Length > 2 || (args.Length > 0 && !(int.TryParse(args[0], out port) && port is >= 0 and <= ushort.MaxValue)))
{
    Console.Error.WriteLine($"Usage: Windage.Server [PORT [DATABASE]]   (by default {defaultPort} and server.db)");
    return 2;
}

try
{
    var store = args.ElementAtOrDefault(1) ?? "server.db";
    using var server = new GameServer(store, TimeProvider.System, Console.Error.WriteLine)
    {
        Noted = Console.Error.WriteLine,
    };
    // The store is taken before the port: a server that another already serves would only fail every request.
    if (server.Open() == StoreTrouble.InUse)
    {
        Console.Error.WriteLine("The server cannot start while another serves its store.");
        return 1;
    }
    // Disposal runs in reverse order, so the gate and its host go before the server that they
    // answer from.
    using var host = new GateHost(port);
    using var gate = host.Mount(server);
    using var stopped = new ManualResetEventSlim();
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    Console.WriteLine($"Serving at {gate.Address}");
    stopped.Wait();
    return 0;

    void Stop(PosixSignalContext signal)
    {
        // Cancels the signal's default ending of the process, so that the main thread wakes,
        // returns 0 and disposes what it holds.
        signal.Cancel = true;
        stopped.Set();
    }
}
catch (IOException failure)
{
    Console.Error.WriteLine($"The server cannot start: {failure.Message}");
    return 1;
}
