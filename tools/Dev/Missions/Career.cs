using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using Windage.Dev.Plays;
using Windage.Engine;

namespace Windage.Dev.Missions;

/// <summary>How one mission of a career went, from the first try to the last.</summary>
/// <param name="Gold">What the player has afterwards; null inside the tutorial, which is reported as a whole.</param>
public sealed record CareerStep(int Mission, MissionOutcome? Outcome, int Tries, long? Gold, List<string> Bought)
{
    public bool Won => Outcome is { Won: true };

    /// <summary>Why each try before the last was lost.</summary>
    public List<string> Losses { get; init; } = [];
}

/// <summary>
/// Plays a new save through the main line and the bosses of the first chapters, entering each mission from the map
/// and paying for everything with the gold that it earns. Only the clock is helped on, for energy and timers.
/// </summary>
/// <param name="pictures">Where the opening's pictures go, when the game has a window.</param>
/// <param name="byHand">Whether the arsenal is worked by its buttons, from the lobby, as a player works it.</param>
public sealed class Career(GameDriver game, Action<CareerStep> report, string pictures = "", bool byHand = false)
{
    private const string BoardButton = "CommandExhibitionUI/EnterGameButton";

    private const int TriesAMission = 4;

    // Wins of a mission already won, for gold, before the career counts itself stuck.
    private const int GrindsInARow = 8;

    // Pop-ups that the back key does not shut, and the button that a player who never pays would press.
    private static readonly IReadOnlyDictionary<WinName, string> Answers = new Dictionary<WinName, string>()
    {
        [WinName.FreeWeaponLevelupPop] = "FreeWeaponLevelupPop/AdsButton",
    };

    private readonly Shopper _shopper = new(game, byHand ? new ArsenalHand(game) : null);

    public List<CareerStep> Steps { get; } = [];

    /// <summary>What the career bought after the tutorial.</summary>
    public string Purchases =>
        $"bought {string.Join(", ", _shopper.Rifles.DefaultIfEmpty("no weapon"))} and {_shopper.PartLevels} part levels for {_shopper.Spent:N0} gold";

    /// <summary>Replays: tries after a loss, and wins of missions already won for their gold.</summary>
    public int Replays { get; private set; }

    /// <summary>The gold in hand when each chapter's last boss fell.</summary>
    public List<long> GoldAtChapterEnds { get; } = [];

    /// <summary>The missions on the way: each chapter's main line and its bosses.</summary>
    /// <remarks>Bosses come first: the main line of the next chapter waits for them.</remarks>
    public static List<Mission> Path(int chapters) =>
        [
            .. ChapterController
                .Instance.chapters.Take(chapters)
                .SelectMany(chapter =>
                    chapter.modeList[ModeType.BlackList].missionList.Concat(chapter.modeList[ModeType.Main].missionList)
                ),
        ];

    /// <summary>The script of a new player's first minutes, which the career plays before it goes its own way.</summary>
    public static string Opening
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(System.IO.Path.Combine(folder.FullName, "Windage.slnx")))
                    return System.IO.Path.Combine(folder.FullName, "tests", "plays", "new-player.play");
            throw new DriverException("The career's opening lives beside the sources, and they are not here.");
        }
    }

    /// <summary>
    /// Plays a new player's tutorial, then on until every mission of the path is won or the career is stuck. True if
    /// it got through. The game must have its guides.
    /// </summary>
    public bool Play(int chapters)
    {
        PlayOpening();
        var path = Path(chapters);
        var grinds = 0;
        while (path.Find(IsOpen) is { } mission)
        {
            var step = Attempt(mission);
            if (step.Won)
            {
                Finish(step);
                grinds = 0;
                continue;
            }
            if (step.Outcome != null || ++grinds > GrindsInARow || Grind(path) is not { Won: true })
            {
                Finish(step);
                return false;
            }
        }
        return true;
    }

    /// <summary>Follows the tutorial's script, and reports the missions that it won and what it bought.</summary>
    private void PlayOpening()
    {
        var lines = PlayLine.Parse(File.ReadAllText(Opening), Opening);
        lines[0].Run(new Play(game, pictures));
        var levels = PartLevels();
        foreach (var line in lines.Skip(1))
            line.Run(new Play(game, pictures));
        var bought = Shopper.Difference(levels, PartLevels());
        var won = Path(1).FindAll(mission => mission.station == MissionStation.Complete);
        foreach (var (index, mission) in won.Index())
            Finish(
                new(
                    mission.missionID,
                    new(true, "", 0, 0, mission.completeTaskIDs.Length),
                    1,
                    index == won.Count - 1 ? Player.player.gold.ownCount : null,
                    index == won.Count - 1 ? bought : []
                )
            );
    }

    private static Dictionary<(string, WeaponPartName), int> PartLevels() =>
        CultivateSystem
            .Instance.weaponSystem.weaponList.Where(weapon => weapon.IsOwned)
            .SelectMany(weapon => weapon.partInfo.Values.Select(part => ((weapon.name, part.partID), part.level)))
            .ToDictionary(entry => entry.Item1, entry => entry.level);

    private void Finish(CareerStep step)
    {
        Steps.Add(step);
        if (ChapterController.Instance.FindMission(step.Mission) is { } mission && IsChapterEnd(mission))
            GoldAtChapterEnds.Add(step.Gold ?? 0);
        report(step);
    }

    private static bool IsChapterEnd(Mission mission) =>
        mission.modeType == ModeType.BlackList && mission == mission.mode.missionList[^1];

    private static bool IsOpen(Mission mission) =>
        mission.station == MissionStation.Running && mission.mode.currentMission == mission;

    /// <summary>Tries a mission until it is won; the outcome is null when it could not even be entered.</summary>
    private CareerStep Attempt(Mission mission)
    {
        MissionOutcome? outcome = null;
        var (tries, losses) = (0, new List<string>());
        while (tries < TriesAMission && outcome is not { Won: true })
        {
            Shop(mission);
            if (!Enter(mission))
                break;
            Replays += tries++ > 0 ? 1 : 0;
            outcome = game.PlayBattle();
            if (!outcome.Won)
                losses.Add(outcome.Reason);
            Leave(outcome.Won);
        }
        var bought = new List<string>(_shopper.Bought);
        _shopper.Bought.Clear();
        return new(mission.missionID, outcome, tries, Player.player.gold.ownCount, bought) { Losses = losses };
    }

    /// <summary>Wins again the latest main mission already won, for the share of its gold that a replay pays.</summary>
    private CareerStep? Grind(List<Mission> path)
    {
        if (
            path.FindLast(mission => mission is { modeType: ModeType.Main, station: MissionStation.Complete })
            is not { } done
        )
            return null;
        var step = Attempt(done);
        Replays++;
        report(step with { Bought = [.. step.Bought, "(replayed for gold)"] });
        return step;
    }

    /// <summary>
    /// What a player sees coming: the main missions of the chapter up to the next boss, that boss, and the boss that
    /// this mission itself opens.
    /// </summary>
    private static List<Mission> Ahead(Mission mission)
    {
        var bosses = mission.chapter.modeList[ModeType.BlackList].missionList;
        bool OpensABoss(Mission main) => bosses.Exists(boss => boss.previousMissions.Contains($"{main.missionID}"));
        var seen = new List<Mission> { mission };
        foreach (var main in mission.chapter.modeList[ModeType.Main].missionList)
            if (main.station != MissionStation.Complete && main != mission)
            {
                seen.Add(main);
                if (OpensABoss(main))
                    break;
            }
        seen.AddRange(
            bosses.Where(boss =>
                boss is not { station: MissionStation.Complete }
                && boss != mission
                && seen.Exists(main => boss.previousMissions.Contains($"{main.missionID}"))
            )
        );
        return seen[1..];
    }

    // Clicks of one arrow before the map counts as stuck.
    private const int MostTurns = 40;

    /// <summary>Turns the map to the mission by its buttons: the chapter's arrows, the mode's tile, the mission's arrows.</summary>
    private void Select(Mission mission)
    {
        var story = ChapterController.Instance;
        for (var turns = 0; story.currentChapter != mission.chapter; turns++)
        {
            if (turns > MostTurns)
                throw game.Failure($"the map's arrows do not lead to chapter {mission.chapter.index} ({Screen()})");
            game.Click(story.currentChapter.index < mission.chapter.index ? "NextStageButton" : "PreStageButton");
            game.StepSeconds(0.5f);
        }
        if (mission.chapter.currentMode != mission.mode)
        {
            game.Click($"{mission.modeType}");
            game.Step(2);
        }
        var missions = mission.mode.missionList;
        for (var turns = 0; mission.mode.currentMission != mission; turns++)
        {
            if (turns > MostTurns)
                throw game.Failure($"the mission's arrows do not lead to {mission.missionID} ({Screen()})");
            var here = mission.mode.currentMission is { } current ? missions.IndexOf(current) : -1;
            game.Click(here < missions.IndexOf(mission) ? "NextMission" : "PreMission");
            game.Step(2);
        }
        game.Step(2);
    }

    /// <summary>Goes from the map to the arsenal if the weapon will not do, and back, which draws the map anew.</summary>
    private void Shop(Mission mission)
    {
        var ahead = Ahead(mission);
        if (Shopper.IsReady(mission, ahead))
            return;
        if (_shopper.Hand != null)
        {
            ShopByHand(mission, ahead);
            return;
        }
        if (!game.IsOpen(WinName.LevelSelectUI))
            game.OpenMap();
        game.Open(WinName.LevelUpUI, false, false, CultivateSystem.Instance.weaponSystem.currentWeapon);
        _shopper.Prepare(mission, ahead);
        GoBackTo(WinName.LevelSelectUI);
    }

    /// <summary>Home from the map, into the arsenal by the lobby's button, out by its return button, and to the map again.</summary>
    private void ShopByHand(Mission mission, List<Mission> ahead)
    {
        game.GoHome();
        _shopper.Prepare(mission, ahead);
        _shopper.Hand!.Close();
        game.MapByHand();
    }

    /// <summary>Presses back until the window is on top, doing as the guides say on the way.</summary>
    private void GoBackTo(WinName window, int presses = 8)
    {
        for (var pressed = 0; !game.IsOpen(window) || IsGuideShown; pressed++)
        {
            if (pressed > presses)
                throw game.Failure($"the back key does not lead to {window} ({Screen()})");
            if (IsGuideShown)
                game.FollowGuide();
            else
                game.Press(Key.Escape);
            game.StepSeconds(1);
        }
    }

    /// <summary>Chooses the mission on the map and presses start, through the warning if there is one.</summary>
    private bool Enter(Mission mission)
    {
        WaitForEnergy(mission);
        if (!game.IsOpen(WinName.LevelSelectUI) && _shopper.Hand != null)
            game.MapByHand();
        else if (!game.IsOpen(WinName.LevelSelectUI))
            game.OpenMap();
        // What pops up over the map may change the selection, so it is made again before each press.
        ClickPast("LevelSelectUI/StartButton", before: () => Select(mission));
        game.WaitUntil(
            () => IsInBattle() || game.IsOpen(WinName.ChallengePopUI) || game.IsShown(BoardButton),
            30,
            $"the battle or the warning ({Screen()})"
        );
        if (game.IsOpen(WinName.ChallengePopUI))
        {
            if (!game.IsShown("ChallengePopUI/StartButton"))
            {
                Dismiss(WinName.ChallengePopUI);
                return false;
            }
            ClickPast("ChallengePopUI/StartButton");
        }
        // A boss is met on the board of the chapter's bosses first.
        game.WaitUntil(() => IsInBattle() || game.IsShown(BoardButton), 30, $"the battle or the board ({Screen()})");
        if (!IsInBattle())
            ClickPast(BoardButton);
        game.WaitUntil(IsInBattle, 60, "the battle to load");
        return Story.Mission == mission
            ? true
            : throw game.Failure($"the map started {Story.Mission.missionID} in place of {mission.missionID}");
    }

    private void WaitForEnergy(Mission mission)
    {
        var energy = Player.player.energyValue;
        if (energy.energyValue < mission.energyCost)
            game.AdvanceClock(
                TimeSpan.FromSeconds(energy.RecoveryTime * (mission.energyCost - energy.energyValue) + 1)
            );
    }

    // What pops up in the way (a request for a rating, an offer, a guide) is dealt with as a player would.
    private void ClickPast(string path, int popUps = 6, Action? before = null)
    {
        for (var shut = 0; ; shut++)
            try
            {
                FollowGuides();
                before?.Invoke();
                game.Click(path, 15);
                return;
            }
            catch (DriverException hidden)
            {
                if (shut >= popUps || IsGuideShown)
                    throw game.Failure($"{hidden.Message} ({Screen()})");
                if (UIController.Instance.GetCurrentPopWin() is not WinName.None and var popUp)
                {
                    if (Answers.TryGetValue(popUp, out var answer))
                        game.Click(answer);
                    else
                        game.Press(Key.Escape);
                }
                else if (hidden.Message.Contains("lands on"))
                    game.Press(Key.Escape);
                else
                    throw game.Failure($"{hidden.Message} ({Screen()})");
                game.StepSeconds(1);
            }
    }

    private bool IsGuideShown => game.IsGuideTalking || game.IsGuidePointing;

    // A guide may lead on to another.
    private void FollowGuides(int guides = 10)
    {
        for (var followed = 0; IsGuideShown && followed < guides; followed++)
        {
            game.FollowGuide();
            game.StepSeconds(1);
        }
    }

    /// <summary>What the screen shows, for a report of where the career got stuck.</summary>
    private string Screen() =>
        $"{BattleController.Instance.GameStation}, windows {string.Join(" ", UIController.Instance.winList.Where(model => model.isVisiable).Select(model => model.winName))}"
        + (UIController.Instance.isLoading ? ", loading" : "")
        + (IsGuideShown ? ", a guide" : "");

    // The back key shuts what lies over the window first.
    private void Dismiss(WinName window, int popUps = 6)
    {
        for (var presses = 0; UIController.Instance.Get(window)?.Owner is { IsActive: true }; presses++)
        {
            if (presses > popUps)
                throw game.Failure($"the back key does not shut {window}: {Screen()}");
            game.Press(Key.Escape);
            game.StepSeconds(1);
        }
    }

    /// <summary>Leaves the result window for the menus, and shuts what pops up on the way.</summary>
    private void Leave(bool won)
    {
        var (result, button) = won
            ? (WinName.VictorySettlementUI, "VictorySettlementUI/NextButton")
            : (WinName.FailedSettlementUI, "FailedSettlementUI/QuitButton");
        // Out of time, the battle still runs, and the pause window is the way out.
        if (!game.IsOpen(result))
        {
            game.LeaveBattle();
            game.StepSeconds(1);
        }
        for (var tries = 0; !IsInMenus(); tries++)
        {
            if (tries > 60)
                throw game.Failure($"the result did not lead back to the menus: {Screen()}");
            // A boss's fall is shown on a scene of its own, which waits for a click.
            if (ClickContinueTools.Instance.Owner.IsActive)
                game.Click(ClickContinueTools.Instance.Owner);
            else if (game.IsShown(BoardButton))
                ClickPast(BoardButton);
            else if (UIController.Instance.GetCurrentPopWin() is not WinName.None and var popUp && popUp != result)
                game.Press(Key.Escape);
            else if (game.IsOpen(result) && !Story.IsInTransition)
                ClickPast(button);
            game.StepSeconds(1);
        }
        game.StepSeconds(1);
    }

    private static BattlePVEController Story => BattlePVEController.Mode;

    private static bool IsInBattle() => BattleController.Instance.GameStation == GameStation.Battle;

    private static bool IsInMenus() =>
        BattleController.Instance.GameStation == GameStation.UI && !UIController.Instance.isLoading;
}
