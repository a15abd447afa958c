using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Windage.Routes;

namespace Windage.Server.Tests;

// Who may call the gate at all: the game on this computer, not a web page that has found the port.
public sealed partial class GateTests
{
    [Theory]
    [InlineData("Origin", "https://example.com")]
    [InlineData("Origin", "null")]
    [InlineData("Host", "rebound.example.com")]
    [InlineData("Host", "localhost:1")]
    public void A_web_pages_call_is_refused_before_it_reaches_a_route(string header, string value)
    {
        var player = SignIn("type=visitor");
        var address = new Uri(_gate.Address);
        Assert.Equal(403, StatusOf(Api.User.Login, "type=visitor", header, WithPort(value)));
        Assert.Equal(403, StatusOf($"{Api.User.Archives}?id={player.Id}", null, header, WithPort(value), player.Token));
        Assert.Equal(200, StatusOf(Api.User.Login, "type=visitor", "Host", address.Authority));
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        Assert.Equal(2L, new SqliteCommand("SELECT count(*) FROM Players", database).ExecuteScalar());

        // A page's name bound to the loopback address still names the page, and is given the page's port.
        string WithPort(string text) => header == "Host" && !text.Contains(':') ? $"{text}:{address.Port}" : text;
    }

    // Every loopback address is this computer: a program that sends from 127.0.0.2 or 127.0.10.1 once 127.0.0.1 has
    // opened its day's accounts is the same caller, and opens none, nor is sent a welcome.
    [Fact]
    public void The_days_new_accounts_count_once_for_every_loopback_address()
    {
        for (var i = 0; i < 10; i++)
            SignIn("type=visitor");
        string[] others = ["127.0.0.2", "127.0.10.1", "127.0.11.1", "127.0.12.1"];
        Assert.All(others, address => Assert.Equal(429, SignInFrom(address)));
        Assert.Equal(429, SignInFrom("127.0.0.1"));
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        Assert.Equal(10L, new SqliteCommand("SELECT count(*) FROM Players", database).ExecuteScalar());
        Assert.Equal(10L, new SqliteCommand("SELECT count(*) FROM Mail", database).ExecuteScalar());
    }

    private int SignInFrom(string address)
    {
        var local = IPAddress.Parse(address);
        using var http = new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                    try
                    {
                        socket.Bind(new IPEndPoint(local, 0));
                        await socket.ConnectAsync(
                            IPAddress.Parse(context.DnsEndPoint.Host),
                            context.DnsEndPoint.Port,
                            cancel
                        );
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        );
        using var response = http.Send(
            new HttpRequestMessage(HttpMethod.Post, _gate.Address + Api.User.Login)
            {
                Content = new StringContent("type=visitor&key=k", null, "application/x-www-form-urlencoded"),
            }
        );
        return Code(System.Text.Json.Nodes.JsonNode.Parse(response.Content.ReadAsStream())!);
    }

    private int StatusOf(string route, string? form, string header, string value, string token = "")
    {
        using var request = new HttpRequestMessage(
            form is null ? HttpMethod.Get : HttpMethod.Post,
            _gate.Address + route
        )
        {
            Content = form is null ? null : new StringContent(form, null, "application/x-www-form-urlencoded"),
        };
        request.Headers.Authorization = new("Bearer", token);
        if (header == "Host")
            request.Headers.Host = value;
        else
            request.Headers.Add(header, value);
        using var response = _http.Send(request);
        return response.StatusCode == HttpStatusCode.OK
            ? Code(System.Text.Json.Nodes.JsonNode.Parse(response.Content.ReadAsStream())!)
            : (int)response.StatusCode;
    }

    // Two forms that declare a full copy and send it slowly (above the listener's least rate): one account's two hold
    // one place between them, and two accounts' hold theirs for a while at most, so another player's real upload is
    // answered in time rather than when the slow ones end, an hour later.
    [Theory]
    [InlineData("one account")]
    [InlineData("two accounts")]
    public async Task Slow_large_uploads_do_not_hold_off_another_players_upload(string senders)
    {
        var slow = SignIn("type=visitor");
        var other = senders == "one account" ? slow : SignIn("type=visitor");
        var ann = SignIn("type=visitor");
        var copy = Copy(ann.Id, new JsonObject { ["noise"] = Noise(160_000) }.ToJsonString());
        using var first = new SlowSender(_gate.Address, slow.Token);
        using var second = new SlowSender(_gate.Address, other.Token);
        await Task.Delay(TimeSpan.FromSeconds(1));

        var upload = Task.Run(() => Code(Upload(ann, copy)));
        var limit =
            senders == "one account" ? TimeSpan.FromSeconds(5) : GateHost.LargeBodyTime + TimeSpan.FromSeconds(5);
        Assert.Equal(200, await upload.WaitAsync(limit));
        Assert.Equal(copy, Stored(ann));
    }

    // Declares a form of 2 MB and sends it at 400 bytes a second until it is disposed.
    private sealed class SlowSender : IDisposable
    {
        private readonly TcpClient _client = new();
        private readonly CancellationTokenSource _ended = new();

        public SlowSender(string gate, string token)
        {
            var address = new Uri(gate);
            _client.Connect(address.Host, address.Port);
            var stream = _client.GetStream();
            stream.Write(
                System.Text.Encoding.ASCII.GetBytes(
                    $"POST {address.AbsolutePath}{Api.Version}user/archives HTTP/1.1\r\nHost: {address.Authority}\r\n"
                        + $"Authorization: Bearer {token}\r\nContent-Type: application/x-www-form-urlencoded\r\n"
                        + "Content-Length: 2000000\r\n\r\nid=1&content="
                )
            );
            _ = Task.Run(async () =>
            {
                var bytes = new byte[80];
                Array.Fill(bytes, (byte)'a');
                try
                {
                    while (!_ended.IsCancellationRequested)
                    {
                        await stream.WriteAsync(bytes, _ended.Token);
                        await Task.Delay(200, _ended.Token);
                    }
                }
                catch (Exception ended)
                    when (ended is IOException or OperationCanceledException or ObjectDisposedException) { }
            });
        }

        public void Dispose()
        {
            _ended.Cancel();
            _client.Dispose();
        }
    }
}
