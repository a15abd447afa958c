using System.Net;
using System.Text;

namespace Windage.Engine;

/// <summary>One HTTP exchange, run in the background. Yield it; its outcome appears at the start of a later frame.</summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    /// <summary>The error of an exchange that ran out of time before the server answered.</summary>
    public const string TimedOut = "Request timeout";

    /// <summary>
    /// What the error of an exchange that found no server at the address begins with: nothing listens there, or the
    /// name or the network leads nowhere. What the system said follows it.
    /// </summary>
    public const string Unreachable = "No server at the address";

    private const int ChunkSize = 16 * 1024;

    private readonly HttpMethod? _method;
    private readonly HttpContent? _body;
    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _abort = new();
    private long _receivedBytes;
    private bool _isSent;

    private WebRequest(HttpMethod? method, string url, HttpContent? body) =>
        (_method, Url, _body) = (method, url, body);

    public string Url { get; }

    /// <summary>Real seconds for the whole exchange; 0 is no limit.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>A longer reply fails the request.</summary>
    public long MaxBytes { get; set; } = 64 * 1024 * 1024;

    public bool IsDone { get; private set; }

    /// <summary>Null on success. A status of 400 or more is a failure.</summary>
    public string? Error { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Grows while the reply is arriving.</summary>
    public long ReceivedBytes => Interlocked.Read(ref _receivedBytes);

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Post(string url, HttpContent body) => new(HttpMethod.Post, url, body);

    /// <summary>Reads a local file. An address can never do that.</summary>
    public static WebRequest ReadFile(string path) => new(null, path, null);

    public void SetHeader(string name, string value) => _headers[name] = value;

    public WebRequest Send()
    {
        if (_isSent)
            throw new InvalidOperationException("A request can be sent only once.");
        _isSent = true;
        var network = Runtime.Get<Network>();
        OutstandingIo.Track(
            Task.Run(async () =>
            {
                var (bytes, error) = await Exchange(network);
                Schedule.Post(() => (Bytes, Error, IsDone) = (bytes, error, true));
            })
        );
        return this;
    }

    /// <summary>Aborts the exchange if it is still running.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task<(byte[] Bytes, string? Error)> Exchange(Network network)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        if (TimeoutSeconds > 0)
            patience.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        try
        {
            if (_method is null)
                return (await ReadAll(File.OpenRead(Url), patience.Token), null);
            if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                return ([], "Malformed URL");

            using var request = new HttpRequestMessage(_method, uri) { Content = _body };
            foreach (var (name, value) in _headers)
            {
                if (value.AsSpan().ContainsAny('\r', '\n'))
                    return ([], "Malformed header " + name);
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    _body?.Headers.TryAddWithoutValidation(name, value);
            }
            using var response = await network.Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                patience.Token
            );
            return response.StatusCode >= HttpStatusCode.BadRequest
                ? ([], $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}")
                : (await ReadAll(await response.Content.ReadAsStreamAsync(patience.Token), patience.Token), null);
        }
        catch (OperationCanceledException)
        {
            return ([], _abort.IsCancellationRequested ? "Request aborted" : TimedOut);
        }
        catch (HttpRequestException error)
            when (error.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            return ([], $"{Unreachable}: {error.Message}");
        }
        catch (Exception error)
        {
            // Whatever went wrong, the request must end: someone is waiting for it.
            return ([], error.Message);
        }
    }

    private async Task<byte[]> ReadAll(Stream source, CancellationToken cancellation)
    {
        await using (source)
        {
            using var received = new MemoryStream();
            var chunk = new byte[ChunkSize];
            for (int count; (count = await source.ReadAsync(chunk, cancellation)) > 0; )
            {
                if (Interlocked.Add(ref _receivedBytes, count) > MaxBytes)
                    throw new IOException("The reply is too long");
                received.Write(chunk, 0, count);
            }
            return received.ToArray();
        }
    }
}
