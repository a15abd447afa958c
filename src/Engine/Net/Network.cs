namespace Windage.Engine;

/// <summary>The connections that web requests share.</summary>
public sealed class Network : IDisposable
{
    private readonly Lazy<HttpClient> _client = new(() =>
        new HttpClient(new SocketsHttpHandler { Proxy = new ProxyExceptLoopback() })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        }
    );
    private HttpClient? _interposed;
    private bool _isReachable = true;

    /// <summary>True unless a host or a test says otherwise: the game's own server is on this machine.</summary>
    public static bool IsReachable
    {
        get => Runtime.Get<Network>()._isReachable;
        set => Runtime.Get<Network>()._isReachable = value;
    }

    internal HttpClient Client => _interposed ?? _client.Value;

    /// <summary>
    /// Sends every later request through the handler, which reaches the servers through its own inner handler: a
    /// tool puts a server that fails or lies between the game and its own that way.
    /// </summary>
    public static void Interpose(HttpMessageHandler handler)
    {
        var network = Runtime.Get<Network>();
        network._interposed?.Dispose();
        network._interposed = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// Connects to a server on another thread ahead of the first request, which then finds the connection open and the
    /// code that it runs loaded: a query, and a form such as a sign-in posts. What the server answers is of no matter.
    /// </summary>
    public Task WarmUp(string address) =>
        Task.Run(async () =>
        {
            try
            {
                using (await Client.GetAsync(address, HttpCompletionOption.ResponseContentRead)) { }
                using var form = new FormUrlEncodedContent([new("warm", "up")]);
                using var posted = await Client.PostAsync(address, form);
                await posted.Content.ReadAsByteArrayAsync();
            }
            catch (Exception failure)
                when (failure is HttpRequestException or OperationCanceledException or ObjectDisposedException) { }
        });

    public void Dispose()
    {
        _interposed?.Dispose();
        if (_client.IsValueCreated)
            Client.Dispose();
    }

    // A proxy named in the environment cannot reach a server on this machine.
    private sealed class ProxyExceptLoopback : System.Net.IWebProxy
    {
        public System.Net.ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
