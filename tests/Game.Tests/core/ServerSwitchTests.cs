/*
 * Checks what the game does with a tag, version limits and a time given by a server. The tag and
 * time tests answer from a loopback server, whose address is set before the request goes out; the
 * version test hands its data straight over. Replies arrive over frames, so those two step the
 * game before asserting.
 */
using FrameWork;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace Windage.Game.Tests.Core;

public sealed class ServerSwitchTests
{
    /// <summary>
    /// The tag is taken when the code is 200, as number or text, and data holds one; otherwise Tag4
    /// stands.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"data":{"tag":"Tag1_2"}}""", "Tag1_2")]
    [InlineData("""{"code":"200","data":null}""", "Tag4")]
    [InlineData("""{"code":"500","data":{"tag":"Tag1_2"}}""", "Tag4")]
    public void The_tag_is_asked_for_once_campaign_and_sign_in_have_both_arrived(string reply, string tag) =>
        Scenario.Run(game =>
        {
            using var server = new LoopbackServer(request =>
                request.Url.Contains("tag1_4") ? reply : LoopbackServer.Reply.NotFound
            );
            SDK.Platform.Instance.Server_Address = server.Address;
            var root = GamePlay.Instance;
            root.ServerLoginSuccess = false;
            // Not signed in yet: a request sent here as well would make two and fail the Single
            // below.
            root.callback("spring sale");
            root.ServerLoginSuccess = true;
            root.GetTagServer();
            game.Step(2);

            Assert.Single(server.Requests, request => request.Url == $"/{Api.User.Tag}?campaign=spring%20sale");
            Assert.Equal(tag, root.tagName);
        });

    /// <summary>
    /// A version equal to the lowest is already limited; one above it passes unless listed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    public void A_version_is_limited_when_it_is_too_old_or_listed(int lowest, int listed, bool limited) =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var version = Util.VersionToInt();
            GamePlay.Instance.ApplyVersionLimits(
                JObject.FromObject(new { pve_low_ver = version + lowest, pve_limit = new[] { version + listed } })
            );
            Assert.Equal(limited, GamePlay.Instance.currentVersionLimit);
        });

    /// <summary>
    /// 11:58:30 against a start at 12:00:00 is 90 seconds behind. An unreadable 200 is not asked
    /// for again, while a 500 is requested five times within the eight seconds.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":{"currentTime":"2031-05-01 11:58:30"}}""", 1, 90)]
    [InlineData(200, "<html>", 1, null)]
    [InlineData(500, "", 5, null)]
    public void Server_time_corrects_the_clock_or_gives_up(int status, string reply, int requests, int? behind) =>
        Scenario.RunBare(
            game =>
            {
                using var server = new LoopbackServer(_ => (LoopbackServer.Reply)reply with { Status = status });
                game.AddBareRoot();
                SDK.Platform.Instance = new() { Server_Address = server.Address };
                var (service, answers) = (NetTimeService.Instance, new List<bool>());
                service.GetServerTime();
                service.GetNetTime(_ => answers.Add(true), _ => answers.Add(false));
                game.StepSeconds(8);
                // No frame follows, so this one has to be answered within the call, from the
                // outcome already reached.
                service.GetNetTime(_ => answers.Add(true), _ => answers.Add(false));

                Assert.Equal(requests, server.Requests.Count);
                Assert.Equal([behind != null, behind != null], answers);
                Assert.Equal(behind != null, service.IsServerTime);
                Assert.Equal(behind ?? 0, (Time.LocalNow - TimeUtil.GetServerTimeNow()).TotalSeconds);
            },
            new DriverOptions { StartTime = new DateTimeOffset(2031, 5, 1, 12, 0, 0, TimeSpan.Zero) }
        );
}
