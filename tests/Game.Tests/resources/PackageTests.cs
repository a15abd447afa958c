/*
 * Checks how content packages are fetched, verified, kept and shown in the download panel. A
 * loopback server plays the content host: it serves a manifest of entries with size, digest and
 * tags, and the tests ask ResMgr for downloaders by tag. StartPackage has to finish before any
 * package is queried, since the manifest is read during it. The last two tests need no server and
 * check preloading and the joining of several downloaders.
 */
using System.Security.Cryptography;
using System.Text;
using FrameWork;
using Framework.ResKit;
using FrameWork.Systems.Net.Download;
using Newtonsoft.Json;
using ResMgr = Framework.ResKit.ResMgr;

namespace Windage.Game.Tests.Resources;

public sealed class PackageTests
{
    /// <summary>
    /// Exactly 1.5 × 1,048,576 characters of one byte each, which the panel must show as "1.50".
    /// </summary>
    private static readonly string Level = new('x', 1_572_864);

    /// <summary>
    /// The character count serves as the size in bytes, which holds only for ASCII text. The digest
    /// is SHA-256 over the UTF-8 bytes, in hexadecimal.
    /// </summary>
    private static PackageFile Entry(string name, string text, string tag) =>
        new(name, text.Length, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))), [tag]);

    private static DriverOptions Served(string address) => new() { Settings = { ["Addresses:Content"] = address } };

    [Fact]
    public void A_tag_is_downloaded_until_its_digest_matches_and_stays_without_the_server()
    {
        // Two entries carry the tag Chapter9, but only the level has to be fetched, so the
        // downloader counts one file.
        var manifest = JsonConvert.SerializeObject(
            new[]
            {
                Entry("Extra/level.txt", Level, "Chapter9"),
                Entry("Extra/other.txt", "other", "Hunt"),
                Entry("Texts/core.csv", "shipped", "Chapter9"),
            }
        );
        // Counts requests for the level. The first gets text with the wrong digest, the next
        // eleven get "not found", and the thirteenth gets the real content.
        var attempts = 0;
        using var server = new LoopbackServer(request =>
            request.Url switch
            {
                "/Vrake/Android/Assets/3.8/DefaultPackage.json" => manifest,
                "/Vrake/Android/Assets/3.8/Extra/level.txt" => ++attempts switch
                {
                    1 => "garbage",
                    <= 12 => LoopbackServer.Reply.NotFound,
                    _ => Level,
                },
                _ => LoopbackServer.Reply.NotFound,
            }
        );

        Scenario.RunBare(
            game =>
            {
                StartPackage(game);
                Assert.True(ResMgr.Instance.Package.IsNeedDownloadFromRemote("Extra/level"));
                var download = ResMgr.Instance.DownloaderByTags("Chapter9");
                var panel = Assets.Instantiate("UI/Parts/DownloadUI").Require<DownloadUI>();
                // The panel is attached before the download begins, so it can show the total from
                // the start.
                panel.SetDownloader(download);
                download.Begin();
                Assert.Equal((1, "1.50"), (download.TotalFiles, panel.total.Text));

                // Failed is not the end: the downloader stays pending and keeps trying, which is
                // why the second wait looks at IsPending.
                game.WaitUntil(() => download.Status == OperationStatus.Failed);
                // The server has answered once with garbage by now, and none of it may be handed
                // out as the asset.
                Assert.Null(ResMgr.Instance.LoadAssetsAutoRelease<TextAsset>("Extra/level"));
                Assert.True(panel.errorText.Owner.IsActive);
                game.WaitUntil(() => !download.IsPending);
                Assert.False(panel.Owner.IsActive);
                Assert.Equal(Level, ResMgr.Instance.LoadAssetsAutoRelease<TextAsset>("Extra/level")?.Text);

                // After the restart no server answers, so both the level and the list of tags must
                // come from what was stored.
                game.Options.Settings["Addresses:Content"] = LoopbackServer.DeadAddress();
                game.Restart(again =>
                {
                    StartPackage(again);
                    // Another case and a backslash must still find the same asset.
                    Assert.Equal(Level, ResMgr.Instance.LoadAssetsAutoRelease<TextAsset>(@"extra\level")?.Text);
                    Assert.False(ResMgr.Instance.DownloaderByTags("Chapter9").IsPending);
                    Assert.True(ResMgr.Instance.DownloaderByTags("Hunt").IsPending);
                });
            },
            Served(server.Address)
        );
    }

    [Fact]
    public void A_manifest_cannot_name_a_path()
    {
        // The path stands where the digest belongs, and such an entry must be left out of the
        // list, so its tag has no files.
        using var server = new LoopbackServer(_ =>
            JsonConvert.SerializeObject(new[] { Entry("a.txt", "a", "PVP") with { Sha256 = "../../Data_lock1.db" } })
        );
        Scenario.RunBare(
            game =>
            {
                StartPackage(game);
                Assert.Equal(0, ResMgr.Instance.DownloaderByTags("PVP").TotalFiles);
            },
            Served(server.Address)
        );
    }

    [Fact]
    public void A_preload_of_nothing_calls_back_later_with_null() =>
        Scenario.RunBare(game =>
        {
            List<object?> answers = [];
            // The callback receives the missing asset as null, followed by the extra argument 7.
            // It must not run inside the call itself, only on a later step.
            ResMgr.Instance.PreloadPrefab<Template>("No/Such", (asset, args) => answers.AddRange([asset, .. args]), 7);
            Assert.Empty(answers);
            game.Step();
            Assert.Equal([null, 7], answers);
        });

    [Fact]
    public void The_panel_follows_combined_downloaders_to_the_end_of_the_last() =>
        Scenario.RunBare(game =>
        {
            DownloadBase[] parts = [new() { TotalLength = 3 << 20 }, new() { TotalLength = 1 << 20 }];
            var (panel, ends) = (Assets.Instantiate("UI/Parts/DownloadUI").Require<DownloadUI>(), 0);
            // A null among the downloaders is skipped, and the lengths of the others add up to 4
            // MiB.
            panel.SetDownloader(new CombineDownloader(parts[0], null, parts[1]), () => ends++);

            // With 3 of 4 MiB done the bar stands at 0.75, and the end is not reported while a
            // part is still open.
            Finish(parts[0]);
            Assert.Equal(
                ("3.00", "4.00", 0.75f, 0),
                (panel.now.Text, panel.total.Text, panel.progress.FillAmount, ends)
            );
            Finish(parts[1]);
            Assert.Equal((1, false), (ends, panel.Owner.IsActive));

            // The lengths and the flag are set before the callbacks are raised, because the panel
            // reads the parts when it is told of a change.
            static void Finish(DownloadBase part)
            {
                (part.NowLength, part.IsComplete) = (part.TotalLength, true);
                part.OnDownloading!(part.NowLength, 1);
                part.OnDownloadComplete!(part);
            }
        });

    /// <summary>
    /// Init only starts the work, so the game is stepped until the process is done. A bare scenario
    /// has no root, which is added first.
    /// </summary>
    private static void StartPackage(GameDriver game)
    {
        game.AddBareRoot();
        var process = ResMgr.Instance.Init(new AsyncProcess());
        game.WaitUntil(() => process.IsDone);
    }
}
