using System.Diagnostics;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Windage.Dev.Plays;

namespace Windage.Dev.Missions;

/// <summary>How one mode went in the run through every mode: finished or not, and what the bot saw.</summary>
public sealed record ModeLeg(string Mode, bool Finished, string Summary, TimeSpan Took);

/// <summary>
/// Takes one new save through every mode in turn, on what it earns: the career, arena matches to the season's end, a
/// guild week, hunting duels and gallery rounds, a year of holidays, and last a defence of each co-op tier on all that
/// the rest has paid. Each mode is played by its own bot; a mode that stalls is reported and the run goes on with the
/// next, from the lobby, on the same save.
/// </summary>
public sealed partial class AllModes(int seed, int chapters, Action<string> say)
{
    private const int ArenaMatches = 5;
    private const int HuntDuels = 2;
    private const int GalleryRounds = 5;
    private const float HuntSeconds = 300;
    private const float HomeSeconds = 30;

    public List<ModeLeg> Legs { get; } = [];

    private GameDriver _game = null!;

    public void Play()
    {
        using var folder = new ScratchFolder();
        _game = new GameDriver(
            new DriverOptions
            {
                Seed = seed,
                HasGuides = true,
                DataFolder = folder.Path,
                ScreenSize = (1280, 720),
            }
        );
        try
        {
            Leg("career", Career);
            Leg("arena season", Arena);
            Leg("guild week", GuildWeek);
            Leg("hunts", Hunts);
            Leg("gallery", Gallery);
            Leg("holiday year", HolidayYear);
            Leg("co-op", Coop);
            Leg("cloud copy", CloudCopy);
            _game.Quit();
        }
        finally
        {
            _game.Dispose();
        }
    }

    private void Leg(string mode, Func<(bool Finished, string Summary)> play)
    {
        var watch = Stopwatch.StartNew();
        (bool Finished, string Summary) result;
        try
        {
            result = play();
        }
        catch (Exception failure)
        {
            result = (false, "STALLED: " + failure.Message.Replace("\n", " | "));
        }
        try
        {
            Home();
        }
        catch (Exception failure)
        {
            result = (false, result.Summary + "; could not get back to the lobby: " + failure.Message.Split('\n')[0]);
        }
        var leg = new ModeLeg(mode, result.Finished, result.Summary, watch.Elapsed);
        Legs.Add(leg);
        say($"{mode}: {(leg.Finished ? "finished" : "NOT FINISHED")}; {leg.Summary}; {leg.Took.TotalMinutes:0.0} min");
    }

    private void Home() => _game.GoHome(HomeSeconds);

    /// <summary>Waits as the driver does, and says what stood on top when it waited in vain.</summary>
    private void Wait(Func<bool> condition, float seconds, string what)
    {
        try
        {
            _game.WaitUntil(condition, seconds, what);
        }
        catch (DriverException failure) when (failure.Message.StartsWith("Waited", StringComparison.Ordinal))
        {
            throw _game.Failure(
                $"waited {seconds} s in vain for {what}; {UIController.Instance.currentUI?.winName} was on top, the battle {BattleController.Instance.CurrentController?.GetType().Name ?? "none"} at {BattleController.Instance.GameStation}"
            );
        }
    }

    private bool IsReady(string path) =>
        _game.FindAll(path).FirstOrDefault()?.Get<UIBtnBase>() is { IsInteractable: true };

    private bool TryClick(string path)
    {
        try
        {
            _game.Click(path, 0.5f);
            return true;
        }
        catch (DriverException)
        {
            return false;
        }
    }

    private (bool, string) Career()
    {
        var career = new Career(_game, step => say("  " + MissionsCommand.CareerLine(step)));
        _game.Start();
        var done = career.Play(chapters);
        var path = Missions.Career.Path(chapters);
        var won = career.Steps.Where(step => step.Won).Select(step => step.Mission).Distinct().Count();
        return (
            done && won == path.Count,
            $"{won} of {path.Count} missions of {chapters} chapters won, {career.Replays} replays, gold {Player.player.gold.ownCount:N0}"
        );
    }

    // All that the modes wrote must pass the restore's rules, and come back whole: the copy that the restored save
    // writes is the one that was restored, but for the rows' keys, which a restore numbers afresh.
    private (bool, string) CloudCopy()
    {
        var copy = DataMgr.Instance.PlayerSql2Json()!;
        if (CloudCopyCheck.Judge(copy) is { IsSound: false } verdict)
            return (false, "the career's own cloud copy is refused: " + verdict.Reason);
        DataMgr.Instance.Json2PlayerSql(copy, fromServer: true);
        var back = WithoutKeys(DataMgr.Instance.PlayerSql2Json()!);
        copy = WithoutKeys(copy);
        var sections = copy.Split(CloudSaveText.Separator).Length;
        var at = Differs(copy, back);
        return back == copy
            ? (
                true,
                $"the copy of {sections} tables and {copy.Length:N0} characters passes its rules and restores whole"
            )
            : (
                false,
                $"the restored copy differs from the one restored: {Around(copy, at)} came back as {Around(back, at)}"
            );
    }

    private static string WithoutKeys(string copy) =>
        System.Text.RegularExpressions.Regex.Replace(copy, "\"ID\":[0-9]+", "\"ID\":0");

    private static string Around(string text, int at) => text[Math.Max(0, at - 80)..Math.Min(text.Length, at + 40)];

    private static int Differs(string one, string other) =>
        Enumerable
            .Range(0, Math.Min(one.Length, other.Length))
            .FirstOrDefault(i => one[i] != other[i], Math.Min(one.Length, other.Length));

    private (bool, string) Arena()
    {
        var (won, places) = (0, new List<int>());
        // The bot's hand is a bow's in the arena, so the save's bow is equipped, as the arsenal's button equips it.
        var weapons = CultivateSystem.Instance.weaponSystem;
        if (weapons.GetWeapon(ArenaMoves.ArenaBow) is { } bow)
            weapons.EquipWeapon(bow);
        for (var match = 0; match < ArenaMatches; match++)
        {
            var outcome = ArenaMatch(match);
            won += outcome.Won ? 1 : 0;
            places.Add(outcome.Place);
        }
        var season = SeasonSystem.Instance.currentSeasonInfo?.id;
        var cups = Player.player.cup;
        var diamonds = Player.player.diamond.ownCount;
        // The season's end, by the clock as dev runs may move it; the lobby's watch sees it and the payout waits in
        // the arena's lobby.
        _game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
        _game.AdvanceClock(SeasonSystem.Instance.GetLeftTime() + TimeSpan.FromMinutes(5));
        _game.StepSeconds(15);
        Home();
        _game.Click("pvpBtn/selectBtn");
        _game.WaitFor(WinName.PVPmainUI);
        // The new season's greeting comes first, and the ended one's payout after it.
        for (var i = 0; i < 60 && !_game.IsOpen(WinName.SeasonEndGiftPopWin); i++)
        {
            _game.StepSeconds(1);
            if (_game.IsOpen(WinName.NewSeasonPopWin))
                TryClick("NewSeasonPopWin/confirm");
        }
        if (!_game.IsOpen(WinName.SeasonEndGiftPopWin))
            throw _game.Failure(
                $"no payout of season {season} came; the save holds season {SeasonSystem.Instance.currentSeasonInfo?.id}, the server runs {SeasonSystem.Instance.realCurrentSeasonInfo?.id}, {SeasonSystem.Instance.GetLeftTime()} left, {UIController.Instance.currentUI?.winName} on top"
            );
        _game.StepSeconds(1);
        _game.Click("SeasonEndGiftPopWin/confirm");
        _game.WaitForClosed(WinName.SeasonEndGiftPopWin);
        _game.StepSeconds(2);
        ArenaLobbyMoves.ReadNotices(new Play(_game, ""));
        return (
            SeasonSystem.Instance.currentSeasonInfo?.id != season,
            $"{won} of {ArenaMatches} matches won, places {string.Join(" ", places)}; season {season} paid at {cups} cups, diamonds {diamonds:N0} to {Player.player.diamond.ownCount:N0}, now season {SeasonSystem.Instance.currentSeasonInfo?.id} at {Player.player.cup} cups"
        );
    }

    /// <summary>A match from the lobby through the arena's lobby and its fight button, and back home.</summary>
    private ArenaOutcome ArenaMatch(int match)
    {
        var play = new Play(_game, "");
        _game.Click("pvpBtn/selectBtn");
        Wait(() => _game.IsOpen(WinName.PVPmainUI), 30, "the arena's lobby");
        {
            ReadArenaLobby(play);
            // A notice may come with a late answer of the server, such as the guild battle's rewards.
            if (!TryClick("BattleBtn"))
            {
                ReadArenaLobby(play);
                _game.Click("BattleBtn");
            }
            _game.WaitUntil(() => _game.HasArenaControl, 90, "the arena match to begin");
            var outcome = new ArenaBot(_game, Marksman.Person(seed + match)).PlayMatch(_game.Arena);
            say($"  arena match {match + 1} on {outcome.Map}: place {outcome.Place}, {outcome.Kills} kills");
            _game.WaitFor(WinName.GuildBattleEndWindow, 30);
            _game.StepSeconds(2);
            LeaveResult(outcome);
            // An advertisement may show first, for three seconds.
            _game.StepSeconds(4.5f);
            CoopSeasonMoves.CollectRewards(play);
            ArenaLobbyMoves.ReadNotices(play);
            Home();
            return outcome;
        }
    }

    /// <summary>
    /// The arena lobby's notices read, and the payout of a season that ended since the last visit taken, as the new
    /// season's greeting lets it show.
    /// </summary>
    private void ReadArenaLobby(Play play)
    {
        ArenaLobbyMoves.ReadNotices(play);
        if (!_game.IsOpen(WinName.SeasonEndGiftPopWin))
            return;
        _game.StepSeconds(1);
        _game.Click("SeasonEndGiftPopWin/confirm");
        _game.WaitForClosed(WinName.SeasonEndGiftPopWin);
        _game.StepSeconds(2);
        CoopSeasonMoves.CollectRewards(play);
        ArenaLobbyMoves.ReadNotices(play);
    }

    /// <summary>
    /// Leaves the match's result by its close button for the arena's lobby, or for the main lobby when a season has
    /// turned meanwhile. A tap that the window does not answer is tried again, as a player would, and told.
    /// </summary>
    private void LeaveResult(ArenaOutcome outcome)
    {
        const int MostTaps = 3;
        bool IsOut() => _game.IsOpen(WinName.PVPmainUI) || _game.IsInLobby;
        for (var tap = 1; tap <= MostTaps; tap++)
        {
            if (_game.IsOpen(WinName.GuildBattleEndWindow))
                _game.Click("GuildBattleEndWindow/closeBtn");
            for (var second = 0; second < 10 && !IsOut(); second++)
                _game.StepSeconds(1);
            if (IsOut())
            {
                if (tap > 1)
                    say($"  the result of the match on {outcome.Map} took {tap} taps of its close button to leave");
                return;
            }
        }
        Wait(IsOut, 10, "the arena's lobby after the match");
    }

    private static long GuildClaims() => DataMgr.Instance.GetSqlService<GuildClaimData>().GetTableLength();

    private static bool BattleRewardTaken() =>
        DataMgr
            .Instance.GetSqlService<GuildClaimData>()
            .tableList.Exists(row => row.claim.StartsWith("battle:", StringComparison.Ordinal));

    /// <summary>
    /// A guild's week: joined from the search list two days before, the day's sign-in and energy claimed and an
    /// arena match played for it each day, and at the week's end its chest and its battle's reward claimed.
    /// </summary>
    private (bool, string) GuildWeek()
    {
        _game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
        var now = _game.Clock.GetUtcNow();
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7).AddMinutes(10);
        // The week's battle counts only those who were members a day before it began: the player joins on the
        // Saturday before.
        _game.AdvanceClock(new DateTimeOffset(monday.AddDays(-2), TimeSpan.Zero) - now);
        _game.StepSeconds(5);
        Home();
        var name = Join();
        _game.AdvanceClock(new DateTimeOffset(monday, TimeSpan.Zero) - _game.Clock.GetUtcNow());
        _game.StepSeconds(5);
        Home();
        var claims = GuildClaims();
        var (daily, contribution) = (0, 0);
        for (var day = 0; day < 7; day++)
        {
            if (day > 0)
            {
                _game.AdvanceClock(TimeSpan.FromDays(1));
                _game.StepSeconds(5);
                Home();
            }
            daily += ClaimTheDay();
            ArenaMatch(day);
            contribution = GuildSystem.Instance.mySelfGuild?.guildContribution ?? contribution;
        }
        // The week's end: the chest that the contributions opened, and the battle's reward in the arena's lobby.
        _game.AdvanceClock(TimeSpan.FromDays(1));
        _game.StepSeconds(5);
        Home();
        OpenGuild();
        _game.Click("chestTab");
        _game.StepSeconds(GuildSystem.ChestPresentation + 1);
        CoopSeasonMoves.CollectRewards(new Play(_game, ""));
        Home();
        _game.Click("pvpBtn/selectBtn");
        _game.WaitFor(WinName.PVPmainUI);
        // The battle's rewards show on the arena's lobby from the fight's end, which may have been the last day's visit.
        for (var i = 0; i < 10 && !BattleRewardTaken(); i++)
        {
            _game.StepSeconds(1);
            if (_game.IsOpen(WinName.GuildBattleRewardPopUI))
                _game.Click("GuildBattleRewardPopUI/closeBtn");
        }
        var battleReward = BattleRewardTaken();
        ArenaLobbyMoves.ReadNotices(new Play(_game, ""));
        var paid = GuildClaims() - claims;
        return (
            daily > 0 && paid > 0,
            $"joined {name}, {daily} daily claims, contribution {contribution}, {paid} week's claims{(battleReward ? " with the battle's reward" : ", no battle reward")}"
        );
    }

    private void OpenGuild()
    {
        _game.Click("guildBtn");
        Wait(
            () => _game.IsOpen(WinName.GuildWindowUI) || _game.IsOpen(WinName.GuildNotJoinUI),
            30,
            "the guild's window"
        );
        _game.StepSeconds(1);
    }

    /// <summary>Asks to join the first open guild in the list that takes the player's cups, as a player would.</summary>
    private string Join()
    {
        OpenGuild();
        if (GuildSystem.Instance.IsInGuild)
            return GuildSystem.Instance.mySelfGuild?.name ?? "";
        var cells = _game.FindAll("guildMsgBtn").ToList();
        var listed = string.Join(
            ", ",
            cells
                .Select(cell => cell.GetInParent<GuildItem>()?.guild)
                .Select(g => $"type {g?.type} limit {g?.limit} {g?.count} members")
        );
        say(
            $"  guilds listed: {listed}; the player has {Player.player.cup} cups, {Player.player.diamond.ownCount} diamonds"
        );
        // An open guild takes the player at once; one that asks to be let in answers within a few minutes.
        var fitting = cells
            .Select(cell => (Cell: cell, Guild: cell.GetInParent<GuildItem>()?.guild))
            .Where(pair => pair.Guild is { } guild && guild.limit <= Player.player.cup)
            .OrderBy(pair => pair.Guild!.type)
            .ToList();
        foreach (var (cell, guild) in fitting)
        {
            _game.Click(cell);
            _game.WaitFor(WinName.GuildShowPopUI);
            _game.StepSeconds(0.5f);
            _game.Click("GuildShowPopUI/JoinButton");
            _game.StepSeconds(2);
            // A guild grown full since the list came says so.
            for (var i = 0; i < 3 && _game.IsOpen(WinName.MessageTwoPopUI); i++)
            {
                _game.Press(Windage.Engine.Key.Escape);
                _game.StepSeconds(1);
            }
            if (_game.IsOpen(WinName.GuildShowPopUI))
                _game.Click("GuildShowPopUI/BackButton");
            for (var wait = 0; wait < 6 && !GuildSystem.Instance.IsInGuild; wait++)
            {
                Home();
                _game.AdvanceClock(TimeSpan.FromMinutes(2));
                OpenGuild();
            }
            if (GuildSystem.Instance.IsInGuild)
            {
                Home();
                return guild!.name;
            }
        }
        return Found(cells.Count);
    }

    /// <summary>Founds a guild, paying for it from what the save has, when none in the list takes the player.</summary>
    private string Found(int listed)
    {
        const string Name = "Long Shadows";
        if (!_game.IsOpen(WinName.GuildNotJoinUI))
            OpenGuild();
        _game.Click("createTab");
        _game.Click("inputName");
        _game.Type(Name);
        _game.Click("createBtn");
        _game.WaitUntil(
            () => GuildSystem.Instance.IsInGuild,
            10,
            $"a guild founded, none of the {listed} listed taking the player"
        );
        _game.StepSeconds(1);
        Home();
        return Name + " (founded)";
    }

    /// <summary>The guild window's daily claims: the sign-in and the energy, where they can be taken.</summary>
    private int ClaimTheDay()
    {
        OpenGuild();
        _game.Click("welfareTab");
        _game.StepSeconds(1);
        var taken = 0;
        foreach (var button in (string[])["SignBtn", "ReceiveBtn"])
            if (_game.FindAll(button).FirstOrDefault()?.Get<UIBtnBase>() is { IsInteractable: true })
            {
                _game.Click(button);
                _game.StepSeconds(1);
                CoopSeasonMoves.CollectRewards(new Play(_game, ""));
                taken++;
            }
        Home();
        return taken;
    }

    /// <summary>From the lobby to the chapter map, whose notices the back key shuts.</summary>
    private void OpenMap()
    {
        _game.Click("PlayButton");
        _game.WaitFor(WinName.LevelSelectUI);
        _game.StepSeconds(2);
        for (
            var i = 0;
            i < 5
                && (
                    UIController.Instance.currentUI?.winName != WinName.LevelSelectUI
                    || _game.IsOpen(WinName.UniversalPopWin)
                );
            i++
        )
        {
            _game.Press(Windage.Engine.Key.Escape);
            _game.StepSeconds(1);
        }
    }

    private (bool, string) Coop()
    {
        var tiers = GVEController
            .Instance.levelDic.OrderBy(pair => pair.Key)
            .Where(pair => pair.Value.Exists(level => level.gveLevelInfo is not null))
            .Select(pair => pair.Key)
            .ToList();
        var (won, faults) = (0, 0);
        var play = new Play(_game, "");
        OpenCoop();
        foreach (var tier in tiers)
        {
            try
            {
                ChooseTier();
                // A tier asks its damage of the weapon that will fight: the save's gold buys and raises one first.
                var need = DataMgr.Instance.GetSqlService<MagickaDifData>().Where(row => row.dif == tier)?.damage ?? 0;
                if (CoopWeapons.Fighting.GetDamage() < need)
                {
                    var shopper = new Shopper(_game);
                    var bow = shopper.ArmFor(
                        CultivateSystem.Instance.weaponSystem.GetBowShelf(withSpecial: true),
                        need
                    );
                    say(
                        $"  co-op tier {tier} asks {need} damage: {(bow is null ? Shortfall(need) : "bought " + string.Join(", ", shopper.Bought))}; gold {Player.player.gold.ownCount:N0}"
                    );
                }
                won += Defend(tier, play) ? 1 : 0;
            }
            catch (DriverException failure)
            {
                faults++;
                say($"  co-op tier {tier}: STALLED: {failure.Message.Split('\n')[0]}");
                break;
            }
        }
        return (faults == 0 && tiers.Count > 0, $"{won} of {tiers.Count} tiers won, {faults} stalled");
    }

    /// <summary>From the lobby to the co-op lobby by the chapter map's button, its first greeting passed.</summary>
    private void OpenCoop()
    {
        OpenMap();
        _game.Click("GVE");
        Wait(() => _game.IsOpen(WinName.GVEmainUI), 60, "the co-op lobby");
        _game.StepSeconds(6);
        if (_game.IsShown("FirstEnterAni_ContinueBtn"))
            _game.Click("FirstEnterAni_ContinueBtn");
        // A season that ended since the last visit pays out here first, and its award window may follow.
        for (var i = 0; i < 5; i++)
        {
            if (_game.IsOpen(WinName.GVESeasonEndGiftPopWin))
                _game.Click("GVESeasonEndGiftPopWin/confirm");
            else if (UIController.Instance.currentUI?.winName != WinName.GVEmainUI)
                _game.Press(Windage.Engine.Key.Escape);
            else
                break;
            _game.StepSeconds(2);
            CoopSeasonMoves.CollectRewards(new Play(_game, ""));
        }
    }

    /// <summary>Opens the co-op lobby's list of tiers.</summary>
    private void ChooseTier()
    {
        _game.StepSeconds(1);
        _game.Click("Dif_btn");
        _game.WaitFor(WinName.GVEDifSelectPopWin);
        _game.StepSeconds(1);
    }

    /// <summary>What the cheapest way to the damage would cost, against the gold that the save holds.</summary>
    private static string Shortfall(float damage)
    {
        var shelf = CultivateSystem.Instance.weaponSystem.GetBowShelf(withSpecial: true);
        var gold = Player.player.gold.ownCount;
        if (Shopper.PriceToArm(shelf, damage) is var (bow, price))
            return $"the gold falls short by {price - gold:N0}: {LanguageController.Instance.GetContent(bow.name)} and its parts would cost {price:N0}";
        if (Shopper.BreakReach(shelf, damage) is var (breaking, arenaGold))
            return $"only {LanguageController.Instance.GetContent(breaking.name)}'s break levels reach it; it stands at {breaking.GetDamage():0.#} damage, its parts at levels {string.Join(" ", breaking.partInfo.Values.Select(part => part.level))} of {string.Join(" ", breaking.partInfo.Values.Select(part => part.GetMaxLevel()))}, with {arenaGold:N0} arena gold held";
        return "no weapon of the shelf reaches it";
    }

    /// <summary>
    /// Defends a level of the tier from the co-op lobby's tier list, with the difficulty pop-up open, through its result
    /// and back to the co-op lobby; whether it was won.
    /// </summary>
    private bool Defend(int tier, Play play)
    {
        _game.Click($"tier{tier}");
        _game.StepSeconds(0.5f);
        // A tier may ask more damage than the weapon in hand has: the pop-up offers a stronger one owned.
        if (_game.IsOpen(WinName.GVEChallengePopUI))
        {
            if (!_game.IsShown("equipBtn"))
                throw _game.Failure(
                    $"tier {tier} asks more damage than any weapon the save owns ({_game.TextOf("NeedDamage")})"
                );
            _game.Click("equipBtn");
            _game.WaitForClosed(WinName.GVEChallengePopUI);
            _game.StepSeconds(0.5f);
            if (_game.IsOpen(WinName.GVEDifSelectPopWin))
                _game.Click($"tier{tier}");
        }
        if (_game.IsOpen(WinName.GVEDifSelectPopWin))
            _game.Click("GVEDifSelectPopWin/closeBtn");
        _game.WaitFor(WinName.GVEmainUI);
        _game.StepSeconds(1);
        _game.Click("EnterGame_btn");
        _game.WaitUntil(() => _game.HasCoopControl, 120, "the co-op battle to begin");
        var outcome = new CoopBot(_game, Marksman.Person(seed + tier)).Defend();
        say(
            $"  co-op tier {tier} level {outcome.Level}: {(outcome.Won ? "won" : "lost")} in {outcome.Seconds:0} s, crystal {outcome.CrystalPercent}%"
        );
        _game.WaitFor(WinName.GVEResultUI, 30);
        // The milestones' gifts come as the bar climbs, one after another.
        // The way out opens once the result has played.
        for (var i = 0; i < 40 && !IsReady("quitBtn"); i++)
        {
            _game.StepSeconds(1);
            CoopSeasonMoves.CollectRewards(play);
        }
        _game.Click("quitBtn");
        _game.WaitFor(WinName.GVEmainUI, 60);
        _game.StepSeconds(2);
        return outcome.Won;
    }

    private (bool, string) Hunts()
    {
        var (won, faults) = (0, 0);
        OpenMap();
        _game.Click("Hunter");
        _game.WaitFor(WinName.HunterMainUI);
        for (var duel = 0; duel < HuntDuels; duel++)
        {
            var outcome = new HuntBot(_game, Marksman.Hunter(seed + duel)).Play(duel % 2, HuntSeconds);
            faults += outcome.Result < -1 ? 1 : 0;
            won += outcome.Result > 0 ? 1 : 0;
            say(
                $"  duel {duel + 1} on ground {duel % 2 + 1}: result {outcome.Result} {outcome.Reason}, {outcome.Seconds:0} s, hunting gold {outcome.GoldChange:+#;-#;0}"
            );
            _game.WaitFor(WinName.HunterMainUI, 60);
        }
        return (faults == 0, $"{won} of {HuntDuels} duels won");
    }

    private (bool, string) Gallery()
    {
        var bot = new GalleryBot(_game, seed);
        bot.Enter();
        bot.Play(GalleryRounds);
        bot.Leave();
        return (bot.Played == GalleryRounds, $"{bot.Won} of {bot.Played} rounds won");
    }
}
