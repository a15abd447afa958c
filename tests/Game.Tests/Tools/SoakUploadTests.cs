using System.Net;
using System.Text;
using System.Text.Json;
using Windage.Dev.Soak;

namespace Windage.Game.Tests.Tools;

/// <summary>
/// How the kill soak tells the uploads that the server refused: by the code of the server's answer, whatever the game
/// logs, so that no wording of a log line can pass a real refusal or hide one.
/// </summary>
public sealed class SoakUploadTests
{
    private const string Upload = "http://127.0.0.1:1/game/api/v1/user/archives";

    private sealed class Answering(string answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new StringContent(answer, Encoding.UTF8, "application/json"),
                }
            );
    }

    [Theory]
    [InlineData("POST", Upload, """{"code":4010,"msg":"A season is set back."}""", "4010")]
    [InlineData("POST", Upload, """{"code":"-1","msg":"Please sign in again."}""", "-1")]
    [InlineData("POST", Upload, "<html>502</html>", "none")]
    [InlineData("POST", Upload, """{"code":200,"data":{}}""", null)]
    [InlineData("GET", Upload, """{"code":4010,"msg":"no copy"}""", null)] // a download
    [InlineData("POST", "http://127.0.0.1:1/game/api/v1/activity/pvp/finish", """{"code":400}""", null)]
    public async Task An_upload_refused_is_told_by_its_code_and_the_game_still_reads_the_answer(
        string method,
        string address,
        string answer,
        string? code
    )
    {
        var refusals = new List<UploadRefusal>();
        using var client = new HttpClient(new UploadWatch(refusals.Add) { InnerHandler = new Answering(answer) });
        using var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), address));
        Assert.Equal(code, refusals.SingleOrDefault()?.Code);
        Assert.Equal(answer, await response.Content.ReadAsStringAsync());
    }

    private static string Refused(string code) =>
        KillSeries.UploadRefusalMark + JsonSerializer.Serialize(new UploadRefusal(code, "the server's reason"));

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    // A copy that the server's records contradict is rightly refused only of a save put back behind it.
    [InlineData(false, 1, "4010")]
    [InlineData(true, 0, "4010")]
    [InlineData(true, 1, "4010", "400")]
    // So is a copy made before the one that the server keeps.
    [InlineData(false, 1, "4011")]
    [InlineData(true, 0, "4011", "4010")]
    // Signed out: the game signs in again and sends the upload once more, whose answer is told in its turn.
    [InlineData(false, 0, "-1")]
    [InlineData(false, 1, "-1", "400")]
    public void Only_the_servers_code_excuses_a_refused_upload(bool putBack, int faults, params string[] codes)
    {
        var complaints = string.Join("\n", codes.Select(Refused)) + "\n";
        Assert.Equal(faults, KillSeries.CopyRefusals(complaints, putBack).Count);
    }

    [Fact]
    public void A_refusal_in_the_games_log_is_a_fault_however_it_is_worded()
    {
        var complaints =
            KillSeries.RefusalMark
            + "The server refused the cloud copy: it is worded as the server's\n"
            + Refused("4010")
            + "\n";
        Assert.Single(KillSeries.CopyRefusals(complaints, isPutBackBehind: true));
    }
}
