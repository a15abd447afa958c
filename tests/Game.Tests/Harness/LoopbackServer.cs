/*
 * Runs a small HTTP server for tests on a free loopback port. The constructor starts listening and
 * hands the loop to a worker thread, where each request is read, recorded in Requests and answered
 * by the test's function before the next is taken. Dispose closes the listener, which ends the
 * loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Windage.Game.Tests;

/// <summary>An HTTP peer on this machine that answers as the test says, and keeps what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;

    /// <param name="answer">Runs on a worker thread.</param>
    public LoopbackServer(Func<Request, Reply> answer)
    {
        (_listener, Address) = Listen();
        _ = Task.Run(() => Serve(answer));
    }

    /// <summary>Ends in a slash.</summary>
    public string Address { get; }
    /// <summary>
    /// Filled on the worker thread while the test reads it, hence a concurrent queue.
    /// </summary>
    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>An address at which nothing listens.</summary>
    public static string DeadAddress()
    {
        // Port 0 lets the system pick a free port. The probe is closed on return, so the port is
        // free again but not reserved.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    public void Dispose() => _listener.Close();

    private static (HttpListener, string) Listen()
    {
        // Another process may take the port before the listener starts, so a new one is tried.
        // Attempts 0 to 4 may fail quietly; a failure of the sixth reaches the caller.
        for (var attempt = 0; ; attempt++)
        {
            var (listener, address) = (new HttpListener(), DeadAddress());
            listener.Prefixes.Add(address);
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 5) { }
        }
    }

    private async Task Serve(Func<Request, Reply> answer)
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            var request = new Request(
                context.Request.RawUrl!,
                context.Request.Headers["Authorization"],
                await new StreamReader(context.Request.InputStream).ReadToEndAsync()
            );
            // Recorded before the answer is sent, so a test that has its reply also finds the
            // request here.
            Requests.Enqueue(request);
            var reply = answer(request);
            context.Response.StatusCode = reply.Status;
            context.Response.Close(reply.Body, willBlock: false);
        }
    }

    public sealed record Request(string Url, string? Authorization, string Body);

    public sealed record Reply(byte[] Body, int Status = 200)
    {
        public static Reply NotFound => new([], 404);

        /// <summary>
        /// Lets the test's function return a plain string, sent as UTF-8 with status 200.
        /// </summary>
        public static implicit operator Reply(string text) => new(Encoding.UTF8.GetBytes(text));
    }
}
