using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Levels;
using SDK;
using Windage.Routes;

namespace Windage.Game.Tests.Data;

/// <summary>What leaves the game (the cloud copy, the reports, the server's requests) tells only of what is saved.</summary>
public sealed class SavedBeforeToldTests
{
    public static TheoryData<string> Payments => ["mission", "request"];

    [Theory]
    [MemberData(nameof(Payments))]
    public void What_a_failed_commit_paid_never_leaves_the_game_and_a_commit_sends_it(string payment)
    {
        foreach (var commitFails in (bool[])[true, false])
            Scenario.Run(game =>
            {
                using var server = new LoopbackServer(_ => """{"code":200,"data":{}}""");
                var reports = new SentReports();
                NativeBridge.Class(AnalyticsSDKAndroid.ClassName).SetStatic(reports);
                SDKManager.GetInstance().InitALLSDK();
                Platform.Instance.Server_Address = server.Address;
                var gold = Player.player.gold.ownCount;
                if (commitFails)
                    DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(0);

                var failure = Record.Exception(() => Pay(payment));
                // Only that one commit fails.
                DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(int.MaxValue);
                game.Step(5);
                Runtime.Get<OutstandingIo>().WaitUntilIdle(TimeSpan.FromSeconds(20));
                game.Step(2);
                game.TakeExceptions();

                var sent = server.Requests.Select(request => request.Url).ToList();
                var told =
                    sent.Any(url => url.Contains(payment == "mission" ? "archives" : "score"))
                    || reports.Sent.Any(report => report.Contains("battle_reward"));
                Assert.Equal(commitFails, failure is not null);
                Assert.Equal(commitFails, Player.player.gold.ownCount == gold);
                Assert.Equal(!commitFails, told);
            });
    }

    private static void Pay(string payment)
    {
        if (payment == "mission")
        {
            var first = ChapterController.Instance.chapters[0].modeList[ModeType.Main].missionList[0];
            first.CompleteAndPay([new GameTaskItem { taskName = TaskID.LevelComplete }]);
            return;
        }
        // As a match settles: its pay, and the hour's list told of its score, in one transaction.
        DataMgr.Instance.Transaction(() =>
        {
            Player.player.gold.Earn(100);
            NetWorkHttp.Instance.PostToGate(Api.RankLists.Hour + Api.RankLists.Score, null, null, null);
        });
    }

    private sealed class SentReports : INativeObject
    {
        public List<string> Sent { get; } = [];

        public object? Call(string method, params object[] args)
        {
            Sent.Add(string.Join(' ', args));
            return null;
        }
    }
}
