/*
 * Checks the game's three network channels against real servers on the loopback address: redeeming
 * through an MQTT broker, switches over HTTP, and framed messages on a socket. Each test gathers
 * what the callbacks report in a list called heard and compares it at the end, so order and number
 * both count. Await steps the game while real time passes, because the replies arrive from outside
 * the game's clock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using FrameWork;
using MQTTnet;
using MQTTnet.Server;
using Newtonsoft.Json.Linq;
using SDK;
using Service;

namespace Windage.Game.Tests.Net;

public sealed class ChannelTests
{
    [Fact]
    public void A_code_is_redeemed_through_a_broker_that_answers_only_the_resend() =>
        Scenario.RunBare(game =>
        {
            // The port comes from an address where nothing answers, so it is free for the broker
            // now and dead again once the broker stops.
            var port = new Uri(LoopbackServer.DeadAddress()).Port;
            using var broker = StartBroker(port, """{"Error":"","Result":{"result":0,"context":"gold"}}""");
            var client = MqttRequestClient.Instance;
            (client.brokerAddress, client.brokerPort) = ("127.0.0.1", port);
            List<string> heard = [];

            RedeemService.Instance.Redeem(new() { ["code"] = "X" }, heard.Add, error => heard.Add("failed " + error));
            // After nine seconds of game time the first publication has gone unanswered, and
            // neither success nor failure may have been reported.
            game.StepSeconds(9);
            Assert.Empty(heard);
            // The resend brings the answer. With nobody left waiting, the client must also drop
            // its connection.
            Await(game, () => heard.Count == 1 && !client.IsConnected);

            // The broker goes away under a listener, and then is not there at all.
            RedeemService.Instance.SubTopic(
                "news",
                message =>
                {
                    heard.Add($"lost {message["Error"]}");
                    return true;
                }
            );
            // A standing subscription keeps the client connected, so the broker has to be stopped
            // only after this, or there would be no connection to lose.
            Await(game, () => client.IsConnected);
            broker.StopAsync().Wait();
            Await(game, () => heard.Count == 2);
            // Now the connection cannot be made at all, and the caller must hear of it through the
            // error callback with code 1.
            RedeemService.Instance.Redeem(null, heard.Add, error => heard.Add("failed " + error));
            Await(game, () => heard.Count == 3);

            Assert.Equal(["gold", "lost 1", "failed 1"], heard);
        });

    [Fact]
    public void A_switch_is_asked_once_and_every_failure_is_answered() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            using var server = new LoopbackServer(request =>
                request.Url[^1] switch
                {
                    '1' => """{"code":200,"data":{"open":true,"param":"not json"}}""",
                    '2' => "garbage",
                    _ => LoopbackServer.Reply.NotFound,
                }
            );
            Platform.Instance.Server_Address = server.Address;
            List<string> heard = [];

            // The id ends the address, and the server chooses its reply by that last character.
            // The second question about 1 is answered without a request, which makes three
            // requests for four calls. Its unreadable param arrives as {}, while garbage and a
            // missing page both end in the failure callback.
            foreach (var id in new[] { 1, 1, 2, 3 })
            {
                ConfigService.Instance.GetConfig(
                    (E_ConfigType)id,
                    (isOpen, param) => heard.Add($"{isOpen} {param}"),
                    () => heard.Add("failed")
                );
                // The steps let each answer arrive before the next question, so the repeated id
                // finds the first answer already kept.
                game.Step(3);
            }

            Assert.Equal(["True {}", "True {}", "failed", "failed"], heard);
            Assert.Equal(3, server.Requests.Count);
        });

    [Fact]
    public void Socket_frames_survive_splitting_and_a_bad_checksum_is_dropped() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            List<string> heard = [];
            EventCenter.Register<ushort, byte[]>("7", (_, payload) => heard.Add(Encoding.UTF8.GetString(payload)));
            // The lengths lie on both sides of a limit: 200 bytes are sent with a first byte of 0,
            // and 201 with a first byte of 1.
            string[] messages = [new('a', 200), "damaged", new('b', 201)];

            NetWorkSocket.Instance.Init("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
            using var peer = listener.AcceptTcpClient();
            // A frame that never comes ends the read with an error after a minute instead of
            // hanging the run.
            peer.ReceiveTimeout = 60_000;
            Array.ForEach(messages, message => NetWorkSocket.Instance.SendData(Encoding.UTF8.GetBytes(message)));
            var reader = new BinaryReader(peer.GetStream());
            // Each frame starts with its length in two bytes, which is read first and then left
            // off the stored frame.
            var frames = messages.Select(_ => reader.ReadBytes(reader.ReadUInt16())).ToList();
            Assert.Equal([0, 0, 1], frames.Select(frame => (int)frame[0]));

            // Flipping the bits of one byte spoils the middle frame's checksum, while its length
            // stays right, so the reader can still find the frame after it.
            frames[1][1] ^= 0xFF;
            // Frames sent to the client also carry a message number, here 7 as the bytes 7 and 0,
            // so the length grows by two. Pieces of 37 bytes cut across the borders of frames, and
            // the client has to join them again.
            foreach (
                var piece in frames
                    .SelectMany(frame => (byte[])[.. BitConverter.GetBytes((ushort)(frame.Length + 2)), 7, 0, .. frame])
                    .Chunk(37)
            )
                peer.GetStream().Write(piece);
            Await(game, () => heard.Count == 2);
            NetWorkSocket.Instance.OnClose();

            Assert.Equal([messages[0], messages[2]], heard);
        });

    // What a peer sends unasked is not counted as outstanding, so this waits in real time.
    private static void Await(GameDriver game, Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // Each try steps the game once, so that replies received meanwhile are
                    // handled. A condition still unmet after a minute fails the assertion.
                    game.Step();
                    return condition();
                },
                TimeSpan.FromMinutes(1)
            )
        );

    /// <summary>A gateway: it ignores the first publication on a topic, and answers the second on the same topic.</summary>
    private static MqttServer StartBroker(int port, string reply)
    {
        var options = new MqttServerOptionsBuilder()
            .WithDefaultEndpoint()
            .WithDefaultEndpointBoundIPAddress(IPAddress.Loopback)
            .WithDefaultEndpointBoundIPV6Address(IPAddress.None)
            .WithDefaultEndpointPort(port)
            .Build();
        var broker = new MqttServerFactory().CreateMqttServer(options);
        HashSet<string> seen = [];
        broker.InterceptingPublishAsync += async publish =>
        {
            var message = publish.ApplicationMessage;
            // Add returns false for a topic already seen, so only a repeated publication passes,
            // and only if its payload has a game field. The payload is read here, before it is
            // replaced below.
            publish.ProcessPublish =
                !seen.Add(message.Topic) && JObject.Parse(message.ConvertPayloadToString()).ContainsKey("game");
            // The broker subscribes the sender to its own topic, so the reply put in place of the
            // message comes back to it.
            await broker.SubscribeAsync(
                publish.ClientId,
                [new MQTTnet.Packets.MqttTopicFilter { Topic = message.Topic }]
            );
            publish.ApplicationMessage = new MqttApplicationMessageBuilder()
                .WithTopic(message.Topic)
                .WithPayload(reply)
                .Build();
        };
        broker.StartAsync().Wait();
        return broker;
    }
}
