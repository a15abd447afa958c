using System.Net;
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
}
