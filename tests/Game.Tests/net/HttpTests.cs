/*
 * Checks the HTTP client against loopback servers: how arguments and the token are sent, how
 * failures are reported, and how pictures and uploads travel. Requests are started through the
 * shared NetWorkHttp instance, and their callbacks are checked after the game has been stepped.
 * The servers' request logs then show what was really sent.
 */
using System.Net;
using System.Net.Sockets;
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Net;

public sealed class HttpTests
{
    private static NetWorkHttp Http => NetWorkHttp.Instance;

    [Fact]
    public void Arguments_travel_escaped_in_order_with_the_token() =>
        Scenario.RunBare(game =>
        {
            using var server = new LoopbackServer(_ => "风");
            game.AddBareRoot();
            GamePlay.Instance.ServerToken = "abc";
            var args = new HttpArgs
            {
                { "name", "a&b=风" },
                { "open", true },
                { "name", "dropped" },
                { "ids", new[] { 1, 2 } },
            };
            List<string> replies = [];

            Http.Post(server.Address, args, replies.Add, 5, Http.GetServerHeader());
            // The reply is delivered by a step, not from inside Post.
            Assert.Empty(replies);
            game.Step();
            args.RemoveArgs("ids");
            Http.Get(Http.CombineGetUrl(server.Address, args), replies.Add, 0, null);
            game.Step();

            Assert.Equal(["风", "风"], replies);
            // The first "name" wins and the later one is dropped; the array travels as escaped
            // JSON. A boolean is "true" in the posted body but "True" in the URL, and the token
            // goes only with the request that was given the header.
            Assert.Equal(
                [
                    new("/", "Bearer abc", "name=a%26b%3D%E9%A3%8E&open=true&ids=%5B1%2C2%5D"),
                    new("/?name=a%26b%3D%E9%A3%8E&open=True", null, ""),
                ],
                server.Requests.ToArray<LoopbackServer.Request>()
            );
        });

    [Fact]
    public void Every_kind_of_failure_ends_in_the_failure_callback() =>
        Scenario.RunBare(game =>
        {
            using var server = new LoopbackServer(request =>
                request.Url == "/missing" ? LoopbackServer.Reply.NotFound : "fine"
            );
            // It listens but never accepts or answers, so only the one-second timeout can end that
            // request.
            using var silent = new TcpListener(IPAddress.Loopback, 0);
            silent.Start();
            game.AddBareRoot();
            (string Url, string Error)[] cases =
            [
                (server.Address + "missing", "404"),
                (LoopbackServer.DeadAddress(), ""),
                ($"http://{silent.LocalEndpoint}/", "timeout"),
                ("file:///etc/hosts", "Malformed"),
                (server.Address, "the callback threw"),
            ];

            foreach (var (url, expected) in cases)
            {
                // Cleared for each case, so that an earlier message cannot pass for a later one.
                string? error = null;
                Http.Post(
                    url,
                    null,
                    _ => throw new FormatException("the callback threw"),
                    text => error = text,
                    expected == "timeout" ? 1 : 0,
                    null
                );
                game.Step(2);
                Assert.Contains(expected, error);
            }
        });

    [Fact]
    public void A_picture_is_downloaded_once_and_a_file_is_uploaded() =>
        Scenario.RunBare(game =>
        {
            var png = ImageCodec.EncodePng(new Texture(3, 2));
            using var server = new LoopbackServer(request =>
                request.Url == "/face" ? new LoopbackServer.Reply(png) : """{"result":1,"data":["stored"]}"""
            );
            game.AddBareRoot();
            List<object> results = [];
            for (var i = 0; i < 2; i++)
            {
                Http.DownloadPic(server.Address + "face", null, i, (_, sprite) => results.Add(sprite.Size));
                game.Step();
            }
            var path = Path.Combine(App.DataFolder, "report.txt");
            File.WriteAllText(path, "the report");
            // A path that does not exist is listed on purpose: it must not keep the report from
            // being sent.
            Http.UploadFile<string>(
                server.Address,
                [path, "missing.txt"],
                null,
                null,
                reply => results.AddRange(reply.data),
                RunInBackGround: true
            );
            game.Step();

            Assert.Equal([new Vector2(3, 2), new Vector2(3, 2), "stored"], results);
            Assert.Equal(2, server.Requests.Count);
            Assert.Contains("the report", server.Requests.Last().Body);
        });
}
