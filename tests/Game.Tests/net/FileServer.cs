/*
 * Answers GET requests from an in-memory table, one connection at a time, on a port that the
 * system picks. The constructor starts the listener and then the Serve loop, which logs each
 * request before Answer builds the reply. Tests set the faults through the properties and read
 * Requests afterwards.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Windage.Game.Tests.Net;

/// <summary>Serves files over HTTP on loopback, with ranges and with the faults that downloads must survive.</summary>
public sealed class FileServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public FileServer()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{_listener.LocalEndpoint}/";
    public Dictionary<string, byte[]> Files { get; } = [];
    public ConcurrentQueue<(string Path, int From)> Requests { get; } = [];
    public bool IgnoresRanges { get; set; }

    /// <summary>The next reply breaks off after this many bytes.</summary>
    public int? CutNextAfter { get; set; }

    /// <summary>
    /// Closing the listener makes the pending accept throw, which ends the endless loop in Serve.
    /// </summary>
    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var peer = await _listener.AcceptTcpClientAsync();
            var reader = new StreamReader(peer.GetStream());
            var head = "";
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
                head += line + "\n";
            var path = Regex.Match(head, @"GET /([^ ?]*)").Groups[1].Value;
            // The leading "0" turns a missing range into 0 and leaves "01000" as 1000.
            var from = int.Parse("0" + Regex.Match(head, @"bytes=(\d+)").Groups[1].Value);
            Requests.Enqueue((path, from));
            await peer.GetStream().WriteAsync(Answer(path, IgnoresRanges ? 0 : from));
        }
    }

    private byte[] Answer(string path, int from)
    {
        if (!Files.TryGetValue(path, out var file))
            return Head("404 Not Found", 0);
        var status =
            from == 0 ? "200 OK" : $"206 Partial\r\nContent-Range: bytes {from}-{file.Length - 1}/{file.Length}";
        // The header still announces the full remainder, so a cut at 1000 of 50,000 bytes reaches
        // the client as a reply that ends early. The cut is spent on one reply; a 404 returns
        // before this and keeps it.
        var sent = file.Skip(from).Take(CutNextAfter ?? file.Length);
        CutNextAfter = null;
        return [.. Head(status, file.Length - from), .. sent];

        static byte[] Head(string status, int length) =>
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");
    }
}
