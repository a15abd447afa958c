using FrameWork.Data;
using Windage.Server;

namespace Windage.Desktop;

/// <summary>The game's own server, in this process, with its state in the data folder.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly GameServer _server;
    private readonly MountedGate _gate;

    private LocalServer(GateHost host, RuntimeOptions options)
    {
        // The server answers on threads of its own, which belong to no game: what it has to say goes to this game's log
        // and to its player.
        var game = Runtime.Current;
        _server = new(
            Path.Combine(options.DataFolder, "Server", "server.db"),
            options.Clock,
            fault => game.Enter(() => Log.Error(fault))
        )
        {
            Troubled = (trouble, path) => game.Enter(() => ServerTrouble.Tell(KeyOf(trouble), path)),
            Noted = note => game.Enter(() => Log.Info("The game's server: " + note)),
        };
        _server.Open();
        _gate = host.Mount(_server);
    }

    public string Address => _gate.Address;

    /// <summary>Forgets every account, as a lost database would; the game carries on with the next request.</summary>
    public void Reset() => _server.Reset();

    /// <summary>Null where the system allows no listening; the game then plays on its local save.</summary>
    public static LocalServer? TryStart(RuntimeOptions options)
    {
        try
        {
            return new(GateHost.Shared, options);
        }
        catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException)
        {
            Log.Warning($"The game's server cannot start: {failure.Message}");
            return null;
        }
    }

    private static string KeyOf(StoreTrouble trouble) =>
        trouble switch
        {
            StoreTrouble.Damaged => ServerTrouble.Damaged,
            StoreTrouble.Full => ServerTrouble.Full,
            StoreTrouble.InUse => ServerTrouble.InUse,
            StoreTrouble.Gone => ServerTrouble.Gone,
            _ => ServerTrouble.Unwritable,
        };

    public void Dispose()
    {
        _gate.Dispose();
        _server.Dispose();
    }
}
