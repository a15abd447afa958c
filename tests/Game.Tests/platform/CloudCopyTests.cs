using FrameWork;
using FrameWork.Data;
using Windage.Dev.Probes;

namespace Windage.Game.Tests.Platforms;

public sealed class CloudCopyTests
{
    private static long Gold => Player.player.gold.ownCount;

    [Fact]
    public void A_lost_save_comes_back_from_the_cloud() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var (gold, uid) = (Gold, Player.player.UID);
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            game.Click("googleItem/upload_btn");
            game.Click("c4OKBtn");
            game.WaitForClosed(WinName.GoogleCloudPopUI);
            Assert.Contains($"Gold: {gold}", game.TextOf("googleItem/result_text"));

            var folder = App.DataFolder;
            game.Quit();
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(_ =>
                Assert.Equal((gold, uid, false), (Gold, Player.player.UID, GoogleCloudSave.IsTipCloudSave))
            );
        });

    // The server answers that it cannot write its records: the upload says so, not that the connection failed.
    [Fact]
    public void An_upload_to_a_server_that_cannot_write_its_records_says_so() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            Network.Interpose(new CannotWrite());
            game.Click("googleItem/upload_btn");
            game.Click("c4OKBtn");
            game.StepSeconds(2);
            Assert.True(game.ShowsText(CloudCopyNotice.UnwritableText));
            Assert.False(game.ShowsText(LanguageController.Instance.GetContent("download01")));
        });

    // The summary is laid out from several texts, shown by the account page and by the choice between the two copies.
    // The language changes as the settings' list changes it, from a language of Han characters to one without.
    [Theory]
    [InlineData(null, "googleItem/result_text")]
    [InlineData(GoogleCloudPopUI.Choice, "C1cloud")]
    public void The_cloud_copys_summary_follows_a_change_of_language(string? window, string label) =>
        Scenario.Run(game =>
        {
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            game.Click("googleItem/upload_btn");
            game.Click("c4OKBtn");
            game.WaitForClosed(WinName.GoogleCloudPopUI);
            game.Click("LanguageButton");
            game.Click("TraditionalChineseToggle");
            game.Click("accountBtn");
            if (window != null)
                game.Open(WinName.GoogleCloudPopUI, window);
            var chinese = game.TextOf(label);

            PlayerSetting.playerSetting.language = "Portuguese";
            LanguageController.Instance.ChangeLanguage("Portuguese");
            game.Step();
            var portuguese = GoogleCloudSave.GetPlayerSomeDataFromJson(GoogleCloudSave.result);
            Assert.NotEqual(chinese, portuguese);
            Assert.Equal(portuguese, game.TextOf(label));
        });

    // The stamps agree, so an empty file taken for a new save would be kept, and the next win would upload it.
    [Fact]
    public void An_emptied_save_comes_back_from_the_cloud_at_once() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            Upload(game);
            var (gold, save) = (Gold, Path.Combine(App.DataFolder, DataMgr.PlayerFileName));
            game.Quit();
            File.WriteAllBytes(save, []);
            game.Restart(_ => Assert.Equal((gold, false), (Gold, GoogleCloudSave.IsTipCloudSave)));
        });

    // The stamp of the lost save stays in the preferences, and would vouch for the new one as the cloud copy.
    [Fact]
    public void A_save_begun_anew_offline_does_not_pass_for_the_cloud_copy() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            Upload(game);
            var (gold, folder) = (Gold, App.DataFolder);
            game.Quit();
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            Scenario.RunBare(
                offline => offline.Boot(),
                game.Resumed with
                {
                    Settings = new() { ["Server:Address"] = LoopbackServer.DeadAddress() },
                }
            );

            game.Restart(again =>
            {
                Assert.True(GoogleCloudSave.IsTipCloudSave);
                Upload(again);
                Download(again);
                Assert.Contains($"\"gold\":{gold},", GoogleCloudSave.result);
            });
        });

    // So it is after a guest sign-in, which downloads nothing, or a download that timed out.
    [Fact]
    public void A_save_that_never_met_the_cloud_copy_leaves_it_to_the_player() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            Upload(game);
            var copy = GoogleCloudSave.result;
            Preferences.Delete(DataMgr.SaveStampKey);
            GoogleCloudSave.IsCloudCopyKnown = false;

            Player.player.gold.Earn(1);
            Upload(game);
            Download(game);

            Assert.Equal((copy, true), (GoogleCloudSave.result, GoogleCloudSave.IsTipCloudSave));
        });

    // The server keeps the copy before it answers, so the game can end before it hears that the upload went through.
    [Fact]
    public void A_copy_whose_upload_was_cut_off_from_its_answer_is_not_put_to_the_player() =>
        Scenario.Run(game =>
        {
            Upload(game);
            Player.player.gold.Earn(4321);
            var gold = Gold;
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            GoogleCloudSave.UploadData2Cloud(auto: true);
            EndsAndKnowsItsCopy(game, gold);
        });

    // An upload asked for while another is on its way goes once that one is answered, with a stamp of its own: a game
    // ended after the server kept its copy and before its answer knows the copy for its own at the next start.
    [Fact]
    public void An_upload_that_waited_for_another_and_was_cut_off_from_its_answer_is_not_put_to_the_player() =>
        Scenario.Run(game =>
        {
            Upload(game);
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            GoogleCloudSave.UploadData2Cloud(auto: true);
            var first = Preferences.GetString(DataMgr.UploadStampKey);
            Player.player.gold.Earn(4321);
            var gold = Gold;
            game.Clock.Advance(TimeSpan.FromSeconds(5));
            GoogleCloudSave.UploadData2Cloud(auto: true);
            game.WaitUntil(() => Preferences.GetString(DataMgr.SaveStampKey) == first, 10, "the first answer");
            Assert.NotEqual("", Preferences.GetString(DataMgr.UploadStampKey));
            EndsAndKnowsItsCopy(game, gold);
        });

    // The game ended once the server had kept the copy, before it heard so: the next start asks nothing, keeps the
    // gold, and the cloud copy holds the same.
    private static void EndsAndKnowsItsCopy(GameDriver game, long gold)
    {
        Runtime.Get<OutstandingIo>().WaitUntilIdle(TimeSpan.FromSeconds(20));
        game.Quit();
        game.Restart(again =>
        {
            Assert.Equal((gold, false), (Gold, GoogleCloudSave.IsTipCloudSave));
            Download(again);
            Assert.Contains($"\"gold\":{gold},", GoogleCloudSave.result);
            Assert.False(GoogleCloudSave.IsTipCloudSave);
        });
    }

    // The player's own upload, asked for while an automatic one is on its way, is answered by its own answer: the
    // other's success neither closes its window and cover nor stops its timer, so a server that keeps it waiting is told
    // as one that took too long.
    [Fact]
    public void A_manual_upload_begun_while_an_automatic_one_is_on_its_way_waits_for_its_own_answer() =>
        Scenario.Run(game =>
        {
            Upload(game);
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            game.Click("googleItem/upload_btn");
            game.WaitFor(WinName.GoogleCloudPopUI);
            Network.Interpose(new SecondUploadHangs());
            GoogleCloudSave.UploadData2Cloud(auto: true);
            GoogleCloudSave.UploadData2Cloud(auto: false);
            game.StepSeconds(5);
            Assert.True(game.IsOpen(WinName.GoogleCloudPopUI), "The automatic upload's success closed the window.");
            game.StepSeconds(6);
            Assert.True(game.IsShown("c3OKBtn"), "The manual upload's wait was never told.");
        });

    // The server refuses a copy of more sections than a career writes: a table added to the save must leave room.
    [Fact]
    public void Every_copy_that_the_game_writes_has_room_among_the_sections_that_the_server_takes() =>
        Scenario.Run(game =>
        {
            var copy = CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, GamePlay.ServerUserId);
            Assert.InRange(Windage.Routes.CopyFields.Sections(copy).Count, 1, Windage.Routes.CopyText.MostSections / 2);
        });

    // The player's own upload, asked for while an automatic one is held up on its way, waits its turn: sent beside it,
    // it reached the server first, and the older automatic copy was kept over it, though the player was told that the
    // upload went. A restore on a new computer brings back what was earned between the two.
    [Fact]
    public void A_players_upload_asked_while_an_automatic_one_is_held_up_is_the_copy_kept() =>
        Scenario.Run(game =>
        {
            var gold = UploadBesideAnAutomaticOne(game, new Windage.Dev.Plays.HeldFirstUpload());
            game.WaitForClosed(WinName.GoogleCloudPopUI);
            Runtime.Get<OutstandingIo>().WaitUntilIdle(TimeSpan.FromSeconds(20));
            game.StepSeconds(1);
            Assert.Equal("", Preferences.GetString(DataMgr.UploadStampKey));

            var folder = App.DataFolder;
            game.Quit();
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(again => Assert.Equal((gold, false), (Gold, GoogleCloudSave.IsTipCloudSave)));
        });

    // The automatic upload's answer comes once the player's own has reached the server, whose answer is then lost as
    // the game ends: the player's stamp is its own to settle, and the next start knows the copy kept for this save's.
    [Fact]
    public void The_automatic_uploads_answer_leaves_the_stamp_of_the_players_own() =>
        Scenario.Run(game =>
        {
            UploadBesideAnAutomaticOne(game, new Windage.Dev.Plays.CrossedUploadAnswers());
            game.StepSeconds(1);
            EndsAndKnowsItsCopy(game, Gold);
        });

    // A minute after a first upload, the player asks for one from the settings while an automatic one is on its way
    // through the handler, with gold earned between the two: the gold that the player's copy holds.
    private static long UploadBesideAnAutomaticOne(GameDriver game, HttpMessageHandler between)
    {
        Upload(game);
        game.AdvanceClock(TimeSpan.FromMinutes(1));
        game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
        game.Click("googleItem/upload_btn");
        game.WaitFor(WinName.GoogleCloudPopUI);
        // Within one frame, as the driver waits for every request to be answered before the next.
        Network.Interpose(between);
        GoogleCloudSave.UploadData2Cloud(auto: true);
        Player.player.gold.Earn(4321);
        var gold = Gold;
        GoogleCloudSave.UploadData2Cloud(auto: false);
        return gold;
    }

    // A copy that cannot be made, from a save damaged under the running game, fails its upload and passes the turn on:
    // held, every later automatic upload and every claim's tell would wait on it for the rest of the run.
    [Fact]
    public void An_upload_whose_copy_cannot_be_made_passes_the_turn_on() =>
        Scenario.Run(game =>
        {
            Upload(game);
            DataMgr
                .Instance.GetSqlConnection(DataMgr.PlayerFileName)!
                .Execute("update PlayerSettingData set openAudio = 'plenty'");
            Assert.Throws<InvalidDataException>(() => GoogleCloudSave.UploadData2Cloud(auto: true));
            var isTold = false;
            CopyTurn.Tell(() => isTold = true);
            Assert.Equal((false, true), (CopyTurn.IsUploading, isTold));
            DataMgr
                .Instance.GetSqlConnection(DataMgr.PlayerFileName)!
                .Execute("update PlayerSettingData set openAudio = 1");
        });

    // Passes every request on to the server but the second upload, which it takes and never answers.
    private sealed class SecondUploadHangs() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        private int _uploads;

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (
                request.Method == HttpMethod.Post
                && request.RequestUri?.AbsolutePath.EndsWith(Windage.Routes.Api.User.Archives, StringComparison.Ordinal)
                    == true
                && Interlocked.Increment(ref _uploads) == 2
            )
                await Task.Delay(Timeout.Infinite, cancellationToken);
            return await base.SendAsync(request, cancellationToken);
        }
    }

    [Fact]
    public void A_damaged_save_comes_back_at_the_start_after_the_notice() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            Upload(game);
            var (gold, save) = (Gold, Path.Combine(App.DataFolder, DataMgr.PlayerFileName));
            game.Quit();
            File.WriteAllBytes(save, [.. Enumerable.Repeat<byte>(7, 8192)]);
            Scenario.RunBare(
                damaged =>
                {
                    damaged.Start();
                    damaged.WaitUntil(() => !File.Exists(save));
                },
                game.Resumed
            );
            game.Restart(_ => Assert.Equal(gold, Gold));
        });

    // Each leaves a file that opens, but whose rows the game cannot write, or read as they were.
    [Theory]
    [InlineData("alter table PlayerData drop column VipTime")]
    [InlineData("drop table PlayerWeaponData")]
    [InlineData("alter table PlayerData drop column nickName; alter table PlayerData add column nickName integer")]
    [InlineData("update PlayerData set gold = 'plenty'")]
    public void A_save_that_lacks_a_table_or_a_column_or_holds_another_type_comes_back_from_the_cloud(string damage) =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            Arsenal.ArsenalScenario.Own(Arsenal.ArsenalScenario.Harrier);
            Upload(game);
            var (gold, save) = (Gold, Path.Combine(App.DataFolder, DataMgr.PlayerFileName));
            game.Quit();
            using (var file = new SqlConnection(save, App.Setting(DataMgr.PasswordSetting), SqlOpenFlags.ReadWrite))
                foreach (var statement in damage.Split("; "))
                    file.Execute(statement);

            Scenario.RunBare(
                damaged =>
                {
                    damaged.Start();
                    damaged.WaitUntil(() => damaged.IsShown("quitBtn"));
                    Assert.Equal(save + ".damaged1", damaged.TextOf("pathText"));
                    Assert.False(File.Exists(save));
                },
                game.Resumed
            );
            game.Restart(_ =>
                Assert.Equal((gold, true), (Gold, Arsenal.ArsenalScenario.Gun(Arsenal.ArsenalScenario.Harrier).IsOwned))
            );
        });

    // The file keeps a fraction that is no number as an empty cell: it is the game's own write, not damage.
    [Fact]
    public void A_save_that_holds_a_fraction_the_game_wrote_as_no_number_opens_as_it_was() =>
        Scenario.Run(game =>
        {
            Player.player.gold.Earn(4321);
            var gold = Gold;
            DataMgr
                .Instance.GetSqlService<PlayerSettingData>()
                .Update(_ => true, nameof(PlayerSettingData.sensitivity), double.NaN);

            game.Restart(_ =>
            {
                Assert.Equal(gold, Gold);
                Assert.False(File.Exists(Path.Combine(App.DataFolder, DataMgr.PlayerFileName + ".damaged1")));
            });
        });

    // Every table is judged, as the profile is, each column by its own rule: an amount to what its table can give,
    // an end to what a purchase can run to, a count from 0, one row for one thing, and what is owned to what the
    // career has unlocked. Each copy is refused whole, given to a running career and to a new one, and the player is
    // told once, in the running career's lobby; an end past any purchase is cut by the server's records before it is
    // judged, and not told.
    public static TheoryData<string> Crafts => [.. CraftedCopy.Crafts];

    [Theory]
    [MemberData(nameof(Crafts))]
    public void A_copy_that_holds_what_no_save_can_is_neither_restored_nor_offered(string name) =>
        Scenario.Run(game =>
        {
            var craft = CraftedCopy.Named(name);
            var (folder, account) = (App.DataFolder, GamePlay.ServerUserId);
            var absurd = CraftedCopy.Of(CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, account), craft);
            var verdict = CloudCopyCheck.Judge(absurd);
            Assert.Equal((craft.Table, craft.Column), (verdict.Table, verdict.Column));
            // Given to the server, and kept in its store as a copy from before it judged copies, should it refuse it.
            new FSMTree(new SaveCloudNode(data: absurd)).Root.Run();
            game.Step(3);
            var gold = Gold;
            Preferences.SetString(DataMgr.SaveStampKey, "from another computer");
            game.Quit();
            RecordedCopy.Store(folder, account, absurd);

            foreach (var start in (int[])[1, 2])
                game.Restart(again =>
                {
                    var isTold = start == 1 && !craft.IsPutRight;
                    if (isTold)
                        again.WaitFor(WinName.GoogleCloudPopUI, 10);
                    else
                        again.StepSeconds(5);
                    Assert.Equal((gold, false, null), (Gold, GoogleCloudSave.IsTipCloudSave, craft.Taken()));
                    Assert.Equal(isTold, again.IsOpen(WinName.GoogleCloudPopUI));
                    if (isTold)
                        Assert.Equal(
                            LanguageController.Instance.GetContent(CloudCopyNotice.ImpossibleKey),
                            NoticeText(again)
                        );
                });
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(again =>
            {
                Assert.Null(craft.Taken());
                // The local save may take the refused copy's place.
                Upload(again);
                Download(again);
                Assert.NotEqual(absurd, GoogleCloudSave.result);
            });
        });

    // The game's own copy of a career that reached arena level 6 and bought the role that unlocks there, as a version
    // before some tables and columns wrote it: what it lacks is taken as a new save holds it, and passes every rule.
    [Fact]
    public void A_copy_that_an_earlier_game_wrote_comes_back_whole() =>
        Scenario.Run(game =>
        {
            Player.player.PVPLevel.AddLevel(5, PVPExpLevel.AddMode.PVP);
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(CraftedCopy.LaterRole)!.BuyRoleSuit();
            Player.player.gold.Earn(4321);
            var gold = Gold;
            var earlier = Earlier(DataMgr.Instance.PlayerSql2Json()!);
            new FSMTree(new SaveCloudNode(data: earlier)).Root.Run();
            game.Step(3);
            var folder = App.DataFolder;
            game.Quit();
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);

            game.Restart(_ =>
            {
                var role = CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(CraftedCopy.LaterRole)!;
                Assert.Equal((gold, 6, RoleState.Use), (Gold, Player.player.PVPLevel.level, role.roleState));
            });
        });

    private static string Earlier(string copy)
    {
        string[] laterTables = ["PassPeriodData", "PlayerGVESeasonSoulData", "WeaponRentout", "MainChestData"];
        string[] laterColumns =
        [
            "GVERoleState",
            "GveLevel",
            "levelGift",
            "loseEntitlement",
            "vipDiscount",
            "usedDiscount",
        ];
        var sections = CloudSaveText
            .Split(copy)
            .Select(section => (Newtonsoft.Json.Linq.JObject)DataJson.Parse(section)!)
            .Where(section => !laterTables.Any(table => section[table] is not null))
            .ToList();
        foreach (var row in sections.SelectMany(section => section.Properties().First().Value.Children()))
        foreach (var column in laterColumns)
            ((Newtonsoft.Json.Linq.JObject)row).Remove(column);
        return string.Join(
            CloudSaveText.Separator,
            sections.Select(section => section.ToString(Newtonsoft.Json.Formatting.None))
        );
    }

    // A column added to a table that the copy carries would take whatever a copy holds in it.
    [Fact]
    public void Every_column_that_a_cloud_copy_carries_declares_what_it_may_hold()
    {
        var unruled = TableCatalog.Cloud.SelectMany(rowType =>
            TableMap
                .Of(rowType)
                .Columns.Where(column => !CloudCopyCheck.IsRuled(column))
                .Select(column => $"{rowType.Name}.{column.Name}")
        );
        Assert.Empty(unruled);
    }

    [Fact]
    public void A_differing_copy_is_safe_until_the_player_chooses() =>
        Scenario.Run(game =>
        {
            var uploaded = Gold;
            CopyThatDiffers(game);
            GoogleCloudSave.CheckNeedPop(WinName.MainUI);
            game.WaitFor(WinName.GoogleCloudPopUI);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.GoogleCloudPopUI);
            Upload(game);

            Download(game);
            GoogleCloudSave.CheckNeedPop(WinName.MainUI);
            game.Click("c1DownloadBtn");
            game.Click("c5OKBtn");
            game.WaitUntil(() => game.IsShown("c2OKBtn"), 10, "the restore");
            game.Press(Key.Escape);
            Assert.True(App.IsQuitRequested);
            game.Restart(_ => Assert.Equal((uploaded, false), (Gold, GoogleCloudSave.IsTipCloudSave)));
        });

    // The lobby asks as it comes back to the front, which can be after the player has opened an offer over it.
    [Fact]
    public void The_choice_of_save_waits_for_the_lobby_and_covers_no_offer() =>
        Scenario.Run(game =>
        {
            CopyThatDiffers(game);
            var ui = UIController.Instance;

            game.Open(WinName.GiftBagUI, NewGiftType.GigBag);
            game.WaitFor(WinName.GiftBagUI);
            ui.Back();
            game.WaitForClosed(WinName.GiftBagUI);
            game.Open(WinName.ExcellentGiftPopWin, 2400001);
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.GoogleCloudPopUI));
            game.Click("ExcellentGiftPopWin/BuyBtn");
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.GoogleCloudPopUI));
            ui.CloseWinImmediately(WinName.ExcellentGiftPopWin);
            game.StepSeconds(1);

            game.Open(WinName.GiftBagUI, NewGiftType.GigBag);
            game.WaitFor(WinName.GiftBagUI);
            ui.Back();
            game.WaitFor(WinName.GoogleCloudPopUI);
            Assert.True(game.IsShown("c1DownloadBtn"));
        });

    // After a kill the piggy bank's tip came up over the choice, and the start could not go on.
    [Fact]
    public void The_choice_of_save_stands_above_a_tip_that_opens_after_it() =>
        Scenario.Run(game =>
        {
            CopyThatDiffers(game);
            GoogleCloudSave.CheckNeedPop(WinName.MainUI);
            game.WaitFor(WinName.GoogleCloudPopUI);

            game.Open(WinName.GoldPigTipWindowUI);
            game.WaitFor(WinName.GoldPigTipWindowUI);
            game.Click("GoogleCloudPopUI/c1CancleBtn");
            game.WaitForClosed(WinName.GoogleCloudPopUI);
            game.Click("GoldPigTipWindowUI/Close1Button");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
        });

    [Fact]
    public void A_newer_games_copy_neither_stops_the_start_nor_is_overwritten() =>
        Scenario.Run(game =>
        {
            Assert.True(Util.OrderedVersion(new(3, 0, 0)) > Util.OrderedVersion(new(2, 10, 0)));
            var newer = DataMgr
                .Instance.PlayerSql2Json()!
                .Replace($"\"UserVersion\":{Util.SaveVersion}", $"\"UserVersion\":{Util.SaveVersion + 1}");
            new FSMTree(new SaveCloudNode(data: newer)).Root.Run();
            game.Step(3);

            game.Restart(again =>
            {
                Assert.True(again.IsShown("CantDown"));
                Upload(again);
                Download(again);
                Assert.Equal(CloudRecords.Named(newer, GamePlay.ServerUserId), GoogleCloudSave.result);
            });
        });

    [Fact]
    public void A_deleted_account_ends_the_game_and_leaves_nothing() =>
        Scenario.Run(game =>
        {
            var (gold, id) = (Gold, GamePlay.ServerUserId);
            Player.player.gold.Earn(50);
            Upload(game);
            game.Open(WinName.SettingWindowUI);
            SettingWindowUI.Current!.DeleteAccount();
            game.WaitUntil(() => App.IsQuitRequested || game.IsOpen(WinName.MessageTwoPopUI));
            if (!App.IsQuitRequested)
                game.Press(Key.Escape);
            game.WaitUntil(() => App.IsQuitRequested, seconds: 2);

            game.Restart(_ =>
            {
                Assert.Equal(gold, Gold);
                Assert.NotEqual(id, GamePlay.ServerUserId);
            });
        });

    // An automatic upload lands while the player is asked whether to restore the cloud copy (one on its way as the
    // account page was opened): what the player agrees to is the copy that was offered, not the save that has just
    // gone up in its place, which would restore nothing and lose the copy that the player wanted back.
    [Fact]
    public void A_restore_brings_back_the_copy_offered_though_an_upload_lands_meanwhile() =>
        Scenario.Run(game =>
        {
            Upload(game);
            var offered = Gold;
            Player.player.gold.Earn(500);
            game.Open(WinName.GoogleCloudPopUI, GoogleCloudPopUI.ConfirmRestore);
            Upload(game);
            Assert.Equal(
                offered + 500,
                DataMgr.GetValueFromStr<PlayerData>([GoogleCloudSave.result])![nameof(PlayerData)][0].gold
            );

            game.Click("c5OKBtn");
            game.WaitUntil(() => game.IsShown("C2"), 10, "the restore to be told of");
            game.Click("c2OKBtn");

            game.Restart(again =>
            {
                again.StepSeconds(3);
                Assert.Equal((offered, false), (Gold, again.IsOpen(WinName.GoogleCloudPopUI)));
                // The next upload goes over the copy that the player turned from, not behind it.
                Player.player.gold.Earn(7);
                Upload(again);
                again.StepSeconds(1);
                Assert.Equal(
                    offered + 7,
                    DataMgr.GetValueFromStr<PlayerData>([GoogleCloudSave.result])![nameof(PlayerData)][0].gold
                );
            });
        });

    // An opening that ends during the closing gives back the freeze that the two share, so the fading question can
    // still be clicked: a restore from it would leave the game playing on with its old save.
    [Fact]
    public void A_question_that_is_closing_takes_no_answer() =>
        Scenario.Run(game =>
        {
            Upload(game);
            Download(game);
            Player.player.gold.Earn(50);
            var kept = Gold;
            var ui = UIController.Instance;
            game.Open(WinName.GoogleCloudPopUI, GoogleCloudPopUI.ConfirmRestore);
            var confirm = game.Node("c5OKBtn").Get<Windage.Engine.UI.UIRect>()!.ScreenCentre;

            ui.CloseWin(WinName.GoogleCloudPopUI);
            ui.UnFreezeUI(ui.Get(WinName.GoogleCloudPopUI));
            game.ClickAt(confirm);
            game.WaitForClosed(WinName.GoogleCloudPopUI);

            var saved = DataMgr.Instance.GetSqlService<PlayerData>().tableList[0].gold;
            Assert.Equal((kept, false), (saved, App.IsQuitRequested));
        });

    // The server has seen the account play a season and claim its mail, and has heard of no purchase. A copy that says
    // otherwise, or holds VIP with no end, which no purchase gives, is refused as it is uploaded, and the player told once; one that its store kept from before it judged
    // copies is restored as its records have it, and not at all when it names another account.
    [Theory]
    [InlineData("arena-season")]
    [InlineData("arena-paid")]
    [InlineData("coop-season")]
    [InlineData("mail")]
    [InlineData("account")]
    [InlineData("vip")]
    [InlineData("vip-unending")]
    [InlineData("plus-unending")]
    public void A_copy_that_the_servers_records_contradict_is_neither_stored_nor_restored_as_it_stands(string craft) =>
        Scenario.Run(game =>
        {
            var seen = RecordedCopy.Arrange(game, craft);
            Upload(game);
            var (kept, gold) = (GoogleCloudSave.result, Gold);
            var named = CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, GamePlay.ServerUserId);
            var crafted = RecordedCopy.Of(named, craft, seen);
            foreach (var time in (int[])[1, 2])
            {
                new FSMTree(new SaveCloudNode(data: crafted)).Root.Run();
                game.StepSeconds(1);
                Assert.Equal(kept, GoogleCloudSave.result);
                Assert.Equal(time == 1, game.IsOpen(WinName.GoogleCloudPopUI));
                if (time == 1)
                {
                    Assert.Equal(CloudCopyNotice.RefusedText, NoticeText(game));
                    game.Click("c6OKBtn");
                    game.WaitForClosed(WinName.GoogleCloudPopUI);
                }
            }

            var (folder, account) = (App.DataFolder, GamePlay.ServerUserId);
            game.Quit();
            RecordedCopy.Store(folder, account, crafted);
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(again =>
            {
                again.StepSeconds(5);
                Assert.Null(RecordedCopy.Taken(craft, seen));
                if (craft == "account")
                {
                    again.WaitFor(WinName.GoogleCloudPopUI);
                    Assert.Equal(
                        LanguageController.Instance.GetContent(CloudCopyNotice.OtherAccountKey),
                        NoticeText(again)
                    );
                }
                else
                {
                    // Put right by the records, the copy is restored, not refused: nothing is told of it.
                    again.StepSeconds(5);
                    Assert.Equal((gold, false), (Gold, again.IsOpen(WinName.GoogleCloudPopUI)));
                }
            });
        });

    // A game from before wrote no account into its copies, and told the server of no claim: such a copy restores, and
    // what the server has heard of since is put as it has it, a VIP end that no purchase told among it.
    [Theory]
    [InlineData("mail")]
    [InlineData("vip")]
    public void A_copy_that_names_no_account_restores_with_what_the_server_has_heard_of_since(string craft) =>
        Scenario.Run(game =>
        {
            var seen = RecordedCopy.Arrange(game, craft);
            var older = RecordedCopy.Of(DataMgr.Instance.PlayerSql2Json()!, craft, seen);
            var (folder, account, gold) = (App.DataFolder, GamePlay.ServerUserId, Gold);
            game.Quit();
            RecordedCopy.Store(folder, account, older);
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(again =>
            {
                again.StepSeconds(5);
                Assert.Equal((gold, false), (Gold, again.IsOpen(WinName.GoogleCloudPopUI)));
                Assert.Null(RecordedCopy.Taken(craft, seen));
            });
        });

    // The copy kept for the player's choice stands in the arena's season, which ends and is paid before the player
    // chooses it: restored as it came, the next enter would pay that season again.
    [Fact]
    public void A_copy_chosen_after_a_season_was_paid_is_restored_as_the_records_now_have_it() =>
        Scenario.Run(game =>
        {
            RecordedCopy.Arrange(game, "arena-season");
            CopyThatDiffers(game);
            Assert.True(GoogleCloudSave.IsTipCloudSave);
            var paid = RecordedCopy.Arrange(game, "arena-paid");
            Assert.True(GoogleCloudSave.IsTipCloudSave);

            game.Open(WinName.GoogleCloudPopUI, GoogleCloudPopUI.Choice);
            game.Click("c1DownloadBtn");
            game.Click("c5OKBtn");
            game.WaitUntil(() => game.IsShown("c2OKBtn"), 10, "the restore");
            game.Press(Key.Escape);
            Assert.True(App.IsQuitRequested);
            game.Restart(again =>
            {
                again.StepSeconds(3);
                Assert.Null(RecordedCopy.Taken("arena-paid", paid));
            });
        });

    // An upload's copy is made before the claim that follows it in the same moment: told first, the claim would have
    // the server refuse the career's own copy, and the player be told that the copy was refused.
    [Fact]
    public void A_mail_claimed_while_an_upload_is_on_its_way_leaves_the_upload_kept() =>
        Scenario.Run(game =>
        {
            var box = MailManager.Instance;
            game.WaitUntil(() => box._Mails?.Exists(mail => !mail.IsLocal && mail.HaveReward) == true, 30, "the mail");
            var mail = box._Mails!.First(mail => !mail.IsLocal && mail.HaveReward);
            // The ends are told before the copy goes, which gives the claim its moment to be told first.
            Preferences.Delete(FrameWork.Commercialization.PurchaseEnds.ToldKey);

            GoogleCloudSave.UploadData2Cloud(auto: false);
            box.OpenMail(mail);
            Assert.True(box.GetMailReward(mail));
            game.WaitUntil(() => mail.IsClaimedOnServer, 10, "the claim to be heard");
            game.StepSeconds(1);

            // Kept by the server, the upload's stamp is the save's; refused, the player would read the notice.
            Assert.False(game.IsOpen(WinName.GoogleCloudPopUI));
            Assert.Equal("", Preferences.GetString(DataMgr.UploadStampKey));
        });

    // A week granted while a bought year runs begins where the year ends, past a year from now: the server judges the
    // told end by that chaining, so the upload that follows the grant is kept, and the player hears nothing of it.
    [Fact]
    public void A_week_of_vip_granted_after_a_bought_year_leaves_the_upload_kept() =>
        Scenario.Run(game =>
        {
            Player.player.VIPChange(true, VipMode.Year);
            Player.player.SetLocalVip(SubscribeGoodsType.vip, "1_1");
            game.StepSeconds(1);
            UIController.Instance.CloseWinImmediately(WinName.GeneralTipWindowUI);
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            game.Click("googleItem/upload_btn");
            game.Click("c4OKBtn");
            game.WaitForClosed(WinName.GoogleCloudPopUI);

            Assert.Equal("", Preferences.GetString(DataMgr.UploadStampKey));
            var kept = GoogleCloudSave.ProfileOf(GoogleCloudSave.result)!.VipLocalTime;
            Assert.Equal($"{Player.player.VipLocalTime:yyyy-MM-dd HH:mm:ss}", $"{kept:yyyy-MM-dd HH:mm:ss}");
        });

    // Two years bought while the server could not be told run two years from now: the server hears of them as the two
    // purchases that made them, and the upload that follows is kept.
    [Fact]
    public void Two_years_of_vip_bought_offline_leave_the_upload_kept() =>
        Scenario.Run(game =>
        {
            Network.IsReachable = false;
            Player.player.VIPChange(true, VipMode.Year);
            Player.player.VIPChange(true, VipMode.Year);
            game.StepSeconds(1);
            Network.IsReachable = true;
            UIController.Instance.CloseWinImmediately(WinName.VIPComfirm);
            game.Open(WinName.SettingWindowUI, SettingWindowUI.SettingContentType.Account);
            game.Click("googleItem/upload_btn");
            game.Click("c4OKBtn");
            game.WaitForClosed(WinName.GoogleCloudPopUI);

            Assert.Equal("", Preferences.GetString(DataMgr.UploadStampKey));
            Assert.True(TimeUtil.AsUtc(Player.player.VipTime) > TimeUtil.GetUtcTimeNow().AddDays(700));
        });

    // One reader takes a member named twice by its first value and another by its last: such a copy is refused by
    // both the server and the game, and the profile that either would have read never comes back.
    [Fact]
    public void A_copy_that_names_its_profile_twice_is_not_restored() =>
        Scenario.Run(game =>
        {
            var (folder, account) = (App.DataFolder, GamePlay.ServerUserId);
            var copy = CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, account);
            var sections = CloudSaveText.Split(copy);
            var profile = Array.FindIndex(
                sections,
                section => section.StartsWith("{\"PlayerData\":", StringComparison.Ordinal)
            );
            sections[profile] = sections[profile][..^1] + ",\"PlayerData\":[{\"gold\":424242}]}";
            var twice = string.Join(CloudSaveText.Separator, sections);
            Assert.Throws<InvalidDataException>(() => CloudSaveText.Read(CloudSaveText.Split(twice)));
            game.Quit();
            RecordedCopy.Store(folder, account, twice);
            Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);
            game.Restart(again =>
            {
                again.StepSeconds(5);
                Assert.NotEqual(424242, Gold);
            });
        });

    // A copy uploaded, then the game played on elsewhere (its save stamp another computer's), and the copy read back.
    private static void CopyThatDiffers(GameDriver game)
    {
        Upload(game);
        Player.player.gold.Earn(50);
        Preferences.SetString(DataMgr.SaveStampKey, "from another computer");
        Download(game);
    }

    // A refused copy's notice asks nothing of the player: it closes with OK, and offers no sign-in beside it.
    private static string NoticeText(GameDriver game)
    {
        Assert.Equal((true, false), (game.IsShown("c6OKBtn"), game.IsShown("c3ReLoginBtn")));
        return game.TextOf("C6Tip");
    }

    private static void Upload(GameDriver game)
    {
        GoogleCloudSave.UploadData2Cloud(auto: true);
        game.Step(3);
    }

    private static void Download(GameDriver game)
    {
        new FSMTree(new DownLoadCloudNode()).Root.Run();
        game.Step(3);
    }
}
