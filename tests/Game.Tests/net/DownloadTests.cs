/*
 * Runs the download code against a loopback server that cuts, refuses or garbles replies, and
 * checks what ends up on disk. It covers the managed queue, single items, the launcher's update,
 * the extraction of shipped files and the threaded worker. Payload and Digest are shared: Entry
 * and the launcher's file list promise them, and the checks compare the saved files with them. The
 * worker test waits on its signals; the others advance the game by hand and read results only
 * after stepping it.
 */
using System.Security.Cryptography;
using System.Text;
using FrameWork;
using FrameWork.HotUpdate;
using FrameWork.Systems.Net.Download;

namespace Windage.Game.Tests.Net;

public sealed class DownloadTests
{
    /// <summary>
    /// The pattern repeats after 251 bytes, which does not divide 1000, so a resume at the wrong
    /// offset shows: byte 0 is 0, while byte 1000 is 7000 % 251 = 223.
    /// </summary>
    private static readonly byte[] Payload = [.. Enumerable.Range(0, 50_000).Select(i => (byte)(i * 7 % 251))];
    private static readonly string Digest = Convert.ToHexString(MD5.HashData(Payload));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_that_is_cut_resumes_and_passes_its_digest(bool ignoresRanges) =>
        Scenario.RunBare(game =>
        {
            var manager = StartManagers(game);
            using var server = new FileServer
            {
                Files = { ["gun.bundle"] = Payload },
                CutNextAfter = 1000,
                IgnoresRanges = ignoresRanges,
            };

            var download = manager.DownloadSingleFile(Entry(server, "gun.bundle"), DownloadPriorty.Queue);
            // Asking again at another priority hands back the download already queued. The two
            // requests expected below, one cut and one resumed, show that no second transfer ran
            // beside it.
            Assert.Same(download, manager.DownloadSingleFile(Entry(server, "gun.bundle"), DownloadPriorty.High));
            game.StepSeconds(3);

            Assert.True(download.IsComplete);
            // The server logs the offset asked for even when it ignores it, so both cases expect 0
            // and then 1000. With ranges ignored, the second reply holds the whole file, and the
            // 1000 bytes already held must be replaced, not added to.
            Assert.Equal([0, 1000], server.Requests.Select(request => request.From));
            // Single also demands that no partial file stays beside the finished one.
            Assert.Equal(Payload, File.ReadAllBytes(Assert.Single(Directory.GetFiles(download.savePath))));
            Assert.False(manager.IsRuningUpdate);
        });

    [Fact]
    public void A_group_skips_what_is_there_or_unsafe_and_reports_a_file_that_never_comes_right() =>
        Scenario.RunBare(game =>
        {
            var manager = StartManagers(game);
            using var server = new FileServer
            {
                Files =
                {
                    ["a"] = Payload,
                    ["b"] = Payload,
                    ["bad"] = [1, 2, 3],
                },
            };
            manager.DownloadInfoDic["Android"] = new()
            {
                ["good"] = new()
                {
                    ["all"] = new()
                    {
                        ["a"] = Entry(server, "a"),
                        ["b"] = Entry(server, "b"),
                        ["out"] = Entry(server, "a", "../.."),
                    },
                },
                ["broken"] = new() { ["all"] = new() { ["bad"] = Entry(server, "bad") } },
            };
            var errors = 0;

            var first = DownloadMgr.Download("good", DownloadPriorty.Queue)!;
            DownloadMgr.Download("broken", DownloadPriorty.Queue)!.AddMultipleDownloadErrorCallBack((_, _) => errors++);
            game.StepSeconds(8);
            var second = DownloadMgr.Download("good", DownloadPriorty.Queue)!;
            game.StepSeconds(1);

            // The total counts what is to be fetched: "a" and "b" at 50,000 bytes each make
            // 100,000, so "out", whose folder climbs by "../..", is left out. By the second call
            // both files are on disk, which gives a total of 0 and a group that is complete.
            Assert.Equal(
                (true, 100_000, true, 0),
                (first.IsComplete, first.TotalLength, second.IsComplete, second.TotalLength)
            );
            // "bad" serves 3 bytes under an entry that promises 50,000, so no attempt can pass. It
            // is requested five times, yet the error is told once and not per attempt.
            Assert.Equal((1, 5), (errors, server.Requests.Count(request => request.Path == "bad")));
            Assert.Equal(
                ["a", "b"],
                Directory.GetFiles(HUtils.DataPathWithOutPlatform + "files").Select(Path.GetFileName).Order()
            );
        });

    [Fact]
    public void An_item_fails_once_on_a_short_reply_or_a_dead_server_and_the_next_one_resumes() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            using var server = new FileServer { Files = { ["clip.bin"] = Payload }, CutNextAfter = 300 };

            // The order matters, as the last two calls write the same file. The dead address never
            // reaches the server, so the cut is still pending for the second call, which gets 300
            // of 50,000 bytes; the third must end with the exact payload despite that remainder.
            Assert.Equal("failed", Fetch(LoopbackServer.DeadAddress()));
            Assert.Equal("started failed", Fetch(server.Address));
            Assert.Equal("started done", Fetch(server.Address));
            Assert.Equal(Payload, File.ReadAllBytes(App.DataFolder + "/Skill/clip.bin"));

            string Fetch(string address)
            {
                List<string> calls = [];
                new HttpDownloadItem(address + "clip.bin", App.DataFolder + "/Skill")
                {
                    onDownloadStart = _ => calls.Add("started"),
                    onDownloadSuccess = _ => calls.Add("done"),
                    onDownloadFaild = _ => calls.Add("failed"),
                }.StartDownload();
                game.Step(5);
                // Joined in order, the calls expose a repeated or extra callback: "failed failed"
                // would not equal "failed".
                return string.Join(' ', calls);
            }
        });

    /// <summary>
    /// The launcher starts from 2.2.5. A served 2.2.9 is stored only if the listed file arrives,
    /// while 2.3.0 ends with neither callback and leaves 2.2.5 stored.
    /// </summary>
    [Theory]
    [InlineData("maps/new.bin", "2.2.9", "complete", "2.2.9")]
    [InlineData("missing.bin", "2.2.9", "failed", "2.2.5")]
    [InlineData("../../Data_lock1.db", "2.2.9", "failed", "2.2.5")]
    [InlineData("maps/new.bin", "2.3.0", "", "2.2.5")]
    public void The_launcher_always_ends_and_stores_the_version_only_after_a_whole_update(
        string listed,
        string served,
        string outcome,
        string stored
    )
    {
        using var server = new FileServer();
        server.Files["version"] = Encoding.ASCII.GetBytes(served);
        server.Files["Android/hotFiles.txt"] = Encoding.ASCII.GetBytes($"{listed}|{Digest.ToLowerInvariant()}\n");
        server.Files["Android/maps/new.bin"] = Payload;
        RunLauncher(server.Address, outcome, stored);
    }

    [Fact]
    public void Extraction_replaces_the_downloads_and_leaves_the_save()
    {
        var shipped = Directory.CreateTempSubdirectory("windage-shipped-").FullName;
        File.WriteAllText(shipped + "/2.2.5", "2.2.5");
        File.WriteAllText(shipped + "/files.txt", "level.json|\n");
        File.WriteAllText(shipped + "/level.json", "{}");
        Scenario.RunBare(
            game =>
            {
                game.AddBareRoot();
                // The first file lies in the platform folder, which extraction replaces, and the
                // second directly in the data folder. Their order is that of the [false, true]
                // expected below.
                string[] files = [HUtils.DataPathWithPlatform + "stale", App.DataFolder + "/Data_lock1.db"];
                HUtils.CreateDirectory(files[0]);
                Array.ForEach(files, file => HUtils.CreatFile(file, [1]));

                var token = HFunctions.Instance.CheckExtractResource();
                game.Step(10);

                Assert.True(token.IsDone && File.Exists(HUtils.DataPathWithPlatform + "level.json"));
                Assert.Equal([false, true], files.Select(File.Exists));
            },
            new() { Settings = { ["Updater:Shipped"] = shipped } }
        );
        Directory.Delete(shipped, recursive: true);
    }

    [Fact]
    public void The_worker_signals_progress_and_then_the_finished_file() =>
        Scenario.RunBare(_ =>
        {
            using var server = new FileServer { Files = { ["a.bin"] = Payload } };
            // This test never steps the game and blocks while it reads, so the signals must come
            // from another thread; the collection carries them across.
            using var signals = new System.Collections.Concurrent.BlockingCollection<NotiData>();
            var file = App.DataFolder + "/a.bin";

            ThreadManager.Instance.Start();
            ThreadManager.Instance.AddEvent(
                new(NotiConst.UPDATE_DOWNLOAD, server.Address + "a.bin", file),
                signals.Add
            );
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            // TakeWhile stops at the finishing signal and leaves it out, so the last element is
            // the last progress report. If that signal never came, the token would end the wait
            // with an exception after a minute.
            var before = signals
                .GetConsumingEnumerable(patience.Token)
                .TakeWhile(signal => signal.evName != NotiConst.UPDATE_DOWNLOAD)
                .ToList();

            Assert.StartsWith("100 %", (string)before[^1].evParam!);
            Assert.Equal(Payload, File.ReadAllBytes(file));
        });

    private static void RunLauncher(string address, string outcome, string stored) =>
        Scenario.RunBare(
            game =>
            {
                game.AddBareRoot();
                HUtils.SetLocalGameVersion("2.2.5");
                // Both callbacks append here, so an outcome told twice, or both outcomes together,
                // would fail the comparison.
                var heard = "";
                var token = new GameLauncher
                {
                    OnUpdateComplete = () => heard += "complete",
                    OnUpdateFaild = _ => heard += "failed",
                }.Init();
                game.StepSeconds(1);

                Assert.Equal((true, outcome, stored), (token.IsDone, heard, HUtils.GetLocalGameVersion()));
            },
            new() { Settings = { ["Updater:Assets"] = address, ["Updater:Version"] = address + "version" } }
        );

    private static DownloadMgr StartManagers(GameDriver game)
    {
        // The root has to exist before InitGame, and the manager is asked for only once InitGame
        // has run.
        game.AddBareRoot();
        GM.Instance.InitGame();
        return GM.Instance.GetMgr<DownloadMgr>()!;
    }

    /// <summary>
    /// Length and digest are the payload's whatever the name, so a file with other content can
    /// never match its entry.
    /// </summary>
    private static DownloadInfo Entry(FileServer server, string name, string folder = "files") =>
        new()
        {
            assetName = name,
            url = server.Address + name,
            length = $"{Payload.Length}",
            md5 = Digest,
            savePath = folder,
        };
}
