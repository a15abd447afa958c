using System.Text.Json;
using FrameWork;
using FrameWork.Data;
using FrameWork.PVP;
using Framework.ResKit;

namespace Windage.Dev.Shots;

/// <summary>The arena's lobby and its pop-ups on a save that has played some matches.</summary>
public static class ArenaLobbyStages
{
    /// <summary>A player who opened the arena and climbed to these cups, with the arena's bow in hand.</summary>
    public static void Climb(GameDriver game, int cups)
    {
        game.Pass(200102);
        var weapons = CultivateSystem.Instance.weaponSystem;
        if (weapons.GetWeapon(ArenaMoves.ArenaBow) is { } bow)
            weapons.TemporaryEquipWeapon(bow);
        Player.player.SetCupNum(cups);
        RankSystem.Instance.CheckModeUnlock();
    }

    /// <summary>The pop-ups that only tell the player something, which a player reads and closes.</summary>
    private static readonly WinName[] Notices =
    [
        WinName.UniversalPopWin,
        WinName.NewMapPopWin,
        WinName.PVPCupPopUI,
        WinName.ShowRankPopWin,
        WinName.NewSeasonPopWin,
        WinName.NewSeasonRankPopWin,
        WinName.TipPopWin,
        WinName.GiftActivityPopWin,
        WinName.PlayAdsRewardWindowUI,
        WinName.NoADsPopWin,
        WinName.ChestTipsPopUI,
        WinName.RewardTipWindowUI,
        WinName.GuildBattleRewardPopUI,
    ];

    /// <summary>
    /// Reads and closes the notices that wait on the lobby, such as a feature unlocked; a notice's own button runs
    /// what it offers. A rune chest that a notice opens is closed too, unless <paramref name="keepChest"/> asks to
    /// stop at it.
    /// </summary>
    public static void ReadNotices(GameDriver game, bool keepChest = false)
    {
        game.StepSeconds(0.5f);
        for (var i = 0; i < 12; i++)
        {
            var shown = Array.Find(Notices, game.IsOpen);
            if (shown == WinName.None && !keepChest && game.IsOpen(WinName.ShowGetSealsPopWin))
                OpenChest(game);
            else if (shown == WinName.None)
                break;
            else if (shown == WinName.UniversalPopWin)
                game.Click("UniversalPopWin/cancelBtn");
            else
                game.Press(Windage.Engine.Key.Escape);
            game.StepSeconds(0.6f);
        }
    }

    /// <summary>Opens the rune chest on screen and takes its runes.</summary>
    public static void OpenChest(GameDriver game)
    {
        game.Click("ShowGetSealsPopWin/ContinueBtn");
        game.Click("ShowGetSealsPopWin/Confirm_btn", 15);
        game.WaitForClosed(WinName.ShowGetSealsPopWin);
    }

    [WindowStage(WinName.PVPmainUI)]
    public static void Played(GameDriver game)
    {
        Climb(game, 1300);
        game.Open(WinName.PVPmainUI);
        ReadNotices(game);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.PVPmainUI)]
    public static void Series(GameDriver game)
    {
        Climb(game, 1000);
        Player.player.SetPromotion(2, 1);
        // A win and then a loss, as the series stores them.
        Player.player.UpdateRankPromotion("_1");
        Player.player.UpdateRankPromotion("1_0");
        // From the main lobby, so that the arena's opens afresh with the series.
        game.Open(WinName.MainUI);
        game.Open(WinName.PVPmainUI);
        ReadNotices(game);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.SelectMapPopWin)]
    public static void Maps(GameDriver game)
    {
        Climb(game, 3000);
        Player.player.SetCupNum(1000);
        game.Open(WinName.PVPmainUI);
        ReadNotices(game);
        game.Click("selectModeBtn");
        game.WaitFor(WinName.SelectMapPopWin);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.NewMapPopWin)]
    public static void NewMap(GameDriver game) =>
        game.Open(WinName.NewMapPopWin, DataMgr.Instance.GetSqlService<PVPLevelData>().Get(100005));

    [WindowStage(WinName.ReportPopWin)]
    public static void Report(GameDriver game) => game.Open(WinName.ReportPopWin, "Hollis Crane", null);

    [WindowStage(WinName.ReportSuccessPopWin)]
    public static void Reported(GameDriver game) => game.Open(WinName.ReportSuccessPopWin);

    [WindowStage(WinName.PVPRewardShowPopWin)]
    public static void Rewards(GameDriver game) =>
        game.Open(
            WinName.PVPRewardShowPopWin,
            new List<(CheakPassRewardType, int)>
            {
                (CheakPassRewardType.diamond, 30),
                (CheakPassRewardType.pvpGold, 500),
                (CheakPassRewardType.gold, 2000),
            },
            "ActivityTask113"
        );

    /// <summary>
    /// The arena's gate while its files are still on their way: the package is told of an arena map this copy of the
    /// game has not got, and the gate follows its download. The package forgets the map once the gate is up, and the
    /// arena its download once the gate is closed, so that what is staged next finds the arena as it was.
    /// </summary>
    [WindowStage(WinName.PVPDownloadUI)]
    public static void Downloading(GameDriver game)
    {
        game.Boot();
        var missing = new PackageFile("PVP/Maps/harbour.bundle", 36 << 20, new string('0', 64), ["PVP"]);
        Manifest([missing]);
        var arena = PVPServer.Instance;
        arena.resourceDownloaderOperation = null;
        void Forget(WinName window)
        {
            if (window != WinName.PVPDownloadUI)
                return;
            arena.resourceDownloaderOperation = null;
            EventCenter.Unregister<WinName>(UIController.CloseEndEvent, Forget);
        }
        EventCenter.Register<WinName>(UIController.CloseEndEvent, Forget);
        UIController.Instance.OpenWin(
            WinName.PVPDownloadUI,
            OpenFlag.Ignore,
            new PVPDownloadUI.Entry(() => UIController.Instance.OpenWin(WinName.PVPmainUI))
        );
        game.WaitFor(WinName.PVPDownloadUI);
        Manifest([]);
        game.StepSeconds(0.5f);
    }

    // The package's manifest as a run keeps it, taken up at once.
    private static void Manifest(PackageFile[] files)
    {
        var path = Path.Combine(App.DataFolder, "Packages", ResHotUpdate.PackageName, ResHotUpdate.version + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(files));
        Framework.ResKit.ResMgr.Instance.Package.Open();
    }

    /// <summary>The co-op gate with the server out of reach: its first step fails and says so.</summary>
    [WindowStage(WinName.GVEDownloadUI)]
    public static void Offline(GameDriver game)
    {
        game.Boot();
        Network.IsReachable = false;
        UIController.Instance.PopupWin(WinName.GVEDownloadUI, OpenFlag.Ignore, new GVEDownloadUI.Entry(() => { }));
        game.WaitFor(WinName.UniversalPopWin);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.PVPSearchWindowUI)]
    public static void Search(GameDriver game)
    {
        Climb(game, 600);
        game.Open(WinName.PVPmainUI);
        ReadNotices(game);
        game.Click("BattleBtn");
        game.WaitFor(WinName.PVPSearchWindowUI);
        game.StepSeconds(0.5f);
    }
}
