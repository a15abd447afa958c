/*
 * Checks that a payment made inside a database transaction is told to the outside, by a server
 * request or an analytics report, just when its commit succeeds. Each test puts a SentReports
 * recorder in the place of the native analytics class, makes commits fail with
 * RefuseCommitsAfter(0), pays, and then lifts the refusal. The first test reads the urls that a
 * loopback server received together with the recorded reports, and the second reads the reports of
 * three tries in one game.
 */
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
        // The failing and the succeeding commit go through the same steps. Without the second, a
        // payment that never told anything would pass as well.
        foreach (var commitFails in (bool[])[true, false])
            Scenario.Run(game =>
            {
                using var server = new LoopbackServer(_ => """{"code":200,"data":{}}""");
                var reports = new SentReports();
                // The recorder is in place before InitALLSDK, so that the SDK's start already
                // finds it.
                NativeBridge.Class(AnalyticsSDKAndroid.ClassName).SetStatic(reports);
                SDKManager.GetInstance().InitALLSDK();
                Platform.Instance.Server_Address = server.Address;
                var gold = Player.player.gold.ownCount;
                if (commitFails)
                    DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(0);

                // The failure is recorded and not thrown on, so that the test can still look at
                // what was sent.
                var failure = Record.Exception(() => Pay(payment));
                // Only that one commit fails.
                DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(int.MaxValue);
                // Requests leave in the background. Stepping and waiting until the io is idle
                // gives a wrongly sent one the time to arrive; checked at once, an empty list
                // would prove nothing.
                game.Step(5);
                Runtime.Get<OutstandingIo>().WaitUntilIdle(TimeSpan.FromSeconds(20));
                game.Step(2);
                game.TakeExceptions();

                var sent = server.Requests.Select(request => request.Url).ToList();
                // A mission is told at a url with "archives" and a match's score at one with
                // "score". A battle_reward report counts as told for either payment.
                var told =
                    sent.Any(url => url.Contains(payment == "mission" ? "archives" : "score"))
                    || reports.Sent.Any(report => report.Contains("battle_reward"));
                Assert.Equal(commitFails, failure is not null);
                // The gold must be back at its first count just when the commit failed, so the
                // payment is undone in memory too.
                Assert.Equal(commitFails, Player.player.gold.ownCount == gold);
                Assert.Equal(!commitFails, told);
            });
    }

    // A step of the lessons, a first payment's moment, a changed event and a total, each told inside a transaction:
    // one whose commit fails must neither send them nor mark them as sent, so that the next try tells them.
    [Fact]
    public void A_report_that_a_failed_commit_dropped_is_not_marked_as_sent_and_goes_with_the_next_commit() =>
        Scenario.Run(game =>
        {
            var reports = new SentReports();
            NativeBridge.Class(AnalyticsSDKAndroid.ClassName).SetStatic(reports);
            SDKManager.GetInstance().InitALLSDK();
            string[] ours = ["step_of_a_test", "first_of_a_test", "chapter_of_a_test", "total_of_a_test"];
            List<string> told = [];
            // The first try fails, the second shows that the failure marked nothing as sent, and
            // the third shows that a commit did.
            foreach (var commitFails in (bool[])[true, false, false])
            {
                if (commitFails)
                    DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(0);
                var failure = Record.Exception(() =>
                    DataMgr.Instance.Transaction(() =>
                    {
                        Player.player.gold.Earn(100);
                        AnalyticsSDKManager.AnalyticsGuide("step_of_a_test");
                        AnalyticsSDKManager.UserSetOnce("first_of_a_test", "2030-01-31");
                        AnalyticsSDKManager.AnalyticsEvent1(
                            "start_download",
                            E_AnalyticsType.Plomet,
                            ("chapter_id", "chapter_of_a_test")
                        );
                        AnalyticsSDKManager.UserAddSet("total_of_a_test", 3);
                    })
                );
                DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(int.MaxValue);
                Assert.Equal(commitFails, failure is not null);
                // A report is its arguments joined by spaces, and the last piece but one is its
                // JSON, which holds because the JSON here has no spaces. Reports that name none of
                // ours are left out.
                told.Add(
                    string.Join(
                        ", ",
                        reports.Sent.Where(report => ours.Any(report.Contains)).Select(report => report.Split(' ')[^2])
                    )
                );
                reports.Sent.Clear();
            }

            // The failed try tells nothing. The next tells all four with a total of 3, not 6, so
            // the failed addition was undone. The last tells only the total, 3 + 3 = 6, as the
            // other three count as sent.
            Assert.Equal(
                [
                    "",
                    """{"guide_id":"step_of_a_test"}, {"first_of_a_test":"2030-01-31"}, {"chapter_id":"chapter_of_a_test"}, {"total_of_a_test":3}""",
                    """{"total_of_a_test":6}""",
                ],
                told
            );
        });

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
            // The request is made before the commit, so it has to be held until the commit's
            // outcome is known.
            NetWorkHttp.Instance.PostToGate(Api.RankLists.Hour + Api.RankLists.Score, null, null, null);
        });
    }

    /// <summary>
    /// Keeps the arguments of each native call and drops the method's name, so a check can go by
    /// the arguments alone.
    /// </summary>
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
