/*
 * Opens, watches and closes the one MQTT connection that the client's requests and listeners
 * share. Connect and Disconnect start routines that work over several frames on the main thread.
 * The library reports messages and closures on its own thread, so its handlers only fill a queue
 * and set flags, which ProcessMqttEvents reads on the next Update. A failed, lost or ended
 * connection ends in FailEveryone, so whoever waits gets an error reply.
 */
using System.Buffers;
using MQTTnet;
using MQTTnet.Formatter;

namespace Service;

public partial class MqttRequestClient
{
    /// <summary>
    /// How long after connecting IsConnected still reads false, which holds back the first
    /// publishing of queued requests.
    /// </summary>
    private const float SettleSeconds = 0.2f;
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(60);

    /// <summary>When unset, the platform's broker is used.</summary>
    public string? brokerAddress;
    public int brokerPort = 3563;
    public bool isEncrypted;

    /// <summary>In milliseconds, as is the time-out.</summary>
    public int connectionDelay = 500;
    public int timeoutOnConnection = 30000;
    public string mqttUserName = "";
    public string mqttPassword = "";

    private IMqttClient? client;
    private bool mIsConnecting;

    // These two are written by the library's thread as well.
    private bool mqttClientConnected;
    /// <summary>
    /// Set by OnClosed and taken back by ProcessMqttEvents, which then raises the loss on the main
    /// thread.
    /// </summary>
    private bool mqttClientConnectionClosed;

    public event Action? ConnectionSucceeded;
    public event Action? ConnectionFailed;

    /// <summary>
    /// False while a connect routine runs, even once the socket is up, so PublicTopics sends
    /// nothing before DoConnect has finished.
    /// </summary>
    public bool IsConnected => client is { IsConnected: true } && !mIsConnecting;

    /// <summary>
    /// May be called for each request: it does nothing while an attempt runs or the client is
    /// connected. With no network it fails at once, and the waiting callbacks run inside this call.
    /// </summary>
    public virtual void Connect()
    {
        if (!Network.IsReachable)
            OnConnectionFailed("No Net");
        else if (!mIsConnecting && client is not { IsConnected: true })
        {
            mIsConnecting = true;
            StartRoutine(DoConnect());
        }
    }

    public virtual void Disconnect()
    {
        if (client != null)
            StartRoutine(DoDisconnect());
    }

    protected virtual void OnConnecting() => Log.Info($"Connecting to broker on {brokerAddress}:{brokerPort}...\n");

    protected virtual void OnConnected()
    {
        Log.Info($"Connected to {brokerAddress}:{brokerPort}...\n");
        ConnectionSucceeded?.Invoke();
    }

    /// <summary>
    /// The connecting flag is cleared before anyone is told, because a callback may ask again at
    /// once and Connect would ignore it while the flag stood.
    /// </summary>
    protected virtual void OnConnectionFailed(string error)
    {
        Log.Warning("Connection failed.");
        mIsConnecting = false;
        ConnectionFailed?.Invoke();
        FailEveryone(FailedError, BareError);
    }

    protected virtual void OnDisconnected()
    {
        Log.Info("Disconnected.");
        FailEveryone(BareError, BareError);
    }

    /// <summary>
    /// The closed client stays in its field, and the next DoConnect connects it again instead of
    /// making a new one.
    /// </summary>
    protected virtual void OnConnectionLost()
    {
        Log.Warning("CONNECTION LOST!");
        FailEveryone(LostError, LostError);
    }

    /// <summary>
    /// Runs one attempt from start to end. mIsConnecting, set by Connect, stays true throughout; it
    /// is cleared here after success and by OnConnectionFailed after failure.
    /// </summary>
    private IEnumerator DoConnect()
    {
        yield return Wait.RealSeconds(connectionDelay / 1000f);
        yield return Wait.EndOfFrame;
        // Filled once and then kept, so later attempts use the same address unless it is set anew.
        brokerAddress ??= Platform.Instance.Server_Ip;
        var connecting = client ??= CreateClient();
        OnConnecting();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        // The attempt runs on a worker thread while the routine checks it from frame to frame, so
        // the game doesn't stall for up to the 30 seconds of the default time-out.
        var attempt = OutstandingIo.Track(Task.Run(() => connecting.ConnectAsync(BuildOptions())));
        yield return Wait.Until(() => attempt.IsCompleted);
        if (!attempt.IsCompletedSuccessfully || !connecting.IsConnected)
        {
            var error = attempt.Exception?.GetBaseException().Message ?? "CONNECTION FAILED!";
            Log.Warning($"Failed to connect to {brokerAddress}:{brokerPort}:\n{error}");
            // Drops the client before the failure is told, so that a retry from a callback starts
            // with a fresh one.
            CloseConnection();
            OnConnectionFailed(error);
            yield break;
        }
        // From here on a closure counts as a loss; one during the failed attempt above is reported
        // by the attempt itself.
        Volatile.Write(ref mqttClientConnected, true);
        OnConnected();
        // Real time, or a paused game would never send.
        yield return Wait.RealSeconds(SettleSeconds);
        mIsConnecting = false;
    }

    private IEnumerator DoDisconnect()
    {
        yield return Wait.EndOfFrame;
        CloseConnection();
        OnDisconnected();
    }

    private IMqttClient CreateClient()
    {
        var created = new MqttClientFactory().CreateMqttClient();
        created.ApplicationMessageReceivedAsync += OnMessageReceived;
        created.DisconnectedAsync += OnClosed;
        return created;
    }

    /// <summary>
    /// Built anew for each attempt, with a random client id and a clean session, so the broker
    /// carries nothing over from an earlier connection.
    /// </summary>
    private MqttClientOptions BuildOptions()
    {
        var options = new MqttClientOptionsBuilder()
            .WithTcpServer(brokerAddress, brokerPort)
            .WithProtocolVersion(MqttProtocolVersion.V310)
            .WithClientId(Guid.NewGuid().ToString())
            .WithCleanSession()
            .WithKeepAlivePeriod(KeepAlive)
            .WithTimeout(TimeSpan.FromMilliseconds(timeoutOnConnection))
            .WithTlsOptions(tls => tls.UseTls(isEncrypted));
        return (mqttUserName == "" ? options : options.WithCredentials(mqttUserName, mqttPassword)).Build();
    }

    /// <summary>
    /// Ends the connection without raising an event; callers do that themselves. Does nothing more
    /// than clear the flag when there is no client.
    /// </summary>
    private void CloseConnection()
    {
        // Cleared first, so that OnClosed doesn't take this wanted closure for a loss.
        Volatile.Write(ref mqttClientConnected, false);
        if (client is not { } closing)
            return;
        client = null;
        closing.ApplicationMessageReceivedAsync -= OnMessageReceived;
        closing.DisconnectedAsync -= OnClosed;
        if (closing.IsConnected)
            UnsubscribeTopics();
        // The disconnect isn't waited for; the client is disposed of once it ends, whether or not
        // it succeeded.
        OutstandingIo.Track(closing.TryDisconnectAsync().ContinueWith(_ => closing.Dispose()));
    }

    /// <summary>
    /// Runs on the library's thread, so it only copies the payload and queues it for the main
    /// thread.
    /// </summary>
    private Task OnMessageReceived(MqttApplicationMessageReceivedEventArgs message)
    {
        _received.Enqueue((message.ApplicationMessage.Topic, message.ApplicationMessage.Payload.ToArray()));
        return Task.CompletedTask;
    }

    // Only a connection that closes while it is wanted counts as lost.
    private Task OnClosed(MqttClientDisconnectedEventArgs closure)
    {
        // The exchange reads and clears the flag in one step, so one connection is reported lost
        // once at most.
        if (Interlocked.Exchange(ref mqttClientConnected, false))
            Volatile.Write(ref mqttClientConnectionClosed, true);
        return Task.CompletedTask;
    }
}
