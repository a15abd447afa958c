/*
 * Checks when each kind of guide trigger counts as holding, as the game starts up and as events
 * arrive. One test builds small raising actions and hands them to Check along with a kind, a
 * config and a string of expected signs. Check creates a trigger from that text, raises the
 * actions in turn and compares the signs it saw. All the checks share one running game, so
 * missions passed and weapons bought by earlier ones remain for the later ones, and their order
 * matters.
 */
using FrameWork;
using FrameWork.GameGuide;

namespace Windage.Game.Tests;

public class GuideTriggerTests
{
    [Fact]
    public void Each_kind_follows_its_events_until_its_guide_succeeds() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Pass(100101);
            var weapons = CultivateSystem.Instance.weaponSystem;
            var ranger = weapons.GetWeapon(130101)!;
            // These helpers raise nothing themselves; each returns an action that Check runs
            // later, and runs a second time after the guide's success.
            Action Result(bool won, int level) => () => EventCenter.Dispatch(ConstKey.Event_BattleResult, won, level);
            Action Raise(string id, int value) => () => EventCenter.Dispatch(id, value);
            Action Opens(WinName window, string stage) =>
                () => EventCenter.Dispatch(UIController.OpenEvent, window, stage);
            Action Upgrade(int level) =>
                () => EventCenter.Dispatch(ConstKey.Event_OnUpdateWeaponPart, ranger, WeaponPartName.Body, level);

            // Whether it holds after start-up, and then after each event.
            Check("BattleWin", "levelID: '100101'", "+");
            // With more set, a later level serves too, but only when won: 100104 is too early,
            // 100107 lost does not count, 100107 won does.
            Check(
                "BattleWin",
                "levelID: '100105', more: true",
                "---+",
                Result(true, 100104),
                Result(false, 100107),
                Result(true, 100107)
            );
            // A win leaves the trigger as it was; the loss of another level turns it off again.
            Check(
                "BattleLose",
                "levelID: '100102'",
                "-++-",
                Result(false, 100102),
                Result(true, 100103),
                Result(false, 100103)
            );
            Check(
                "BattleStart",
                "levelID: '100101_100102'",
                "-+-",
                Raise(ConstKey.Event_BattleStart, 100102),
                Raise(ConstKey.Event_BattleStart, 100103)
            );
            Check(
                "EPChange",
                "energy: 5",
                "-+-",
                Raise(ConstKey.Event_OnEnergyChanged, 5),
                Raise(ConstKey.Event_OnEnergyChanged, 6)
            );
            // The pair holds at once, though 7 alone does not in the next check, so one ended
            // guide of those listed is enough.
            Check("TutorialEnd", "guideID: '7_1001'", "+");
            Check(
                "TutorialEnd",
                "guideID: '7'",
                "--+",
                Raise(ConstKey.Event_TutorialEnd, 8),
                Raise(ConstKey.Event_TutorialEnd, 7)
            );
            // It starts as "-" although the lobby is already open: only the Start stage of the
            // named window turns it on, and another window's Start turns it off.
            Check(
                "OpenUI",
                "winName: 'MainUI'",
                "--+-",
                Opens(WinName.MainUI, "Complete"),
                Opens(WinName.MainUI, "Start"),
                Opens(WinName.FileUI, "Start")
            );
            Check("OpenUI", "winName: 'MainUI', missionLevelId: 100109", "--", Opens(WinName.MainUI, "Start"));
            Check("WeaponLevel", "level: '2', weaponID: []", "-+-", Upgrade(2), Upgrade(3));
            Check("WeaponLevel", "level: '2', weaponID: ['130101']", "--", Upgrade(2));
            Check("GVEPlayNum", "num: 3", "+");
            Check("GVEPlayNum", "num: 3, isLonger: true", "-");
            Check("ChapterNum", "levelID: 1", "--", Result(true, 100102));
            // Needs 100102 still unpassed, so no earlier check may pass it.
            Check("MissionUnLock", "levelID: '100103'", "-+", () => game.Pass(100102));
            Check("PowerEnough", "weaponID: 130101, missionID: 100110", "+");
            Check("GuideTriggerWeaponWin", "WeaponID: 130101", "+-", () => weapons.OnBuySuccess(ranger));
            Check("PowerEnough", "modeType: 'Main'", "-+", () => game.EquipStarter());
            Check(
                "MaxPowerUnenough",
                "",
                "--+",
                Result(true, 100103),
                () =>
                {
                    game.Pass(100103);
                    Result(true, 100104)();
                }
            );
        });

    /// <summary>
    /// Expected holds one sign for the state after Init and one per event, so "-+-" goes with two
    /// events.
    /// </summary>
    private static void Check(string kind, string config, string expected, params Action[] events)
    {
        var trigger = GuideInfoCreator.Instance.GuideTriggerCreator(
            GuideEntry.Parse($"{{ guideTriggerType: '{kind}', config: {{ {config} }} }}")
        )!;
        trigger.Init();
        var seen = trigger.hasTriggered ? "+" : "-";
        foreach (var raise in events)
        {
            raise();
            seen += trigger.hasTriggered ? "+" : "-";
        }
        // Kind and config stand on both sides so that a failure names its case.
        Assert.Equal($"{kind} {config} {expected}", $"{kind} {config} {seen}");

        // The callback is added only after success, so it catches just the repeated events, which
        // must therefore bear being raised twice.
        trigger.GameGuideSuccess();
        trigger.AddTriggerCallBack(() => Assert.Fail($"{kind} fired after its guide had succeeded"));
        Array.ForEach(events, raise => raise());
    }
}
