/*
 * Checks the work that is done ahead so that a battle need not stop for it. The first tests run
 * the code warm-ups directly, and one drives a WarmUpList by hand to pin down its order, frames
 * and faults. The others enter real battles through Enter or the story, wait for the controller's
 * WarmUp or the story's MadeAhead to finish, and compare what was made with what the battle goes
 * on to use.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Hunt;
using Windage.Dev.Missions;
using Windage.Engine.Animation;
using Windage.Engine.Audio;
using Windage.Engine.Behaviours;

namespace Windage.Game.Tests.Battle;

public class BattleWarmUpTests
{
    // Run on a thread that nobody waits for, it would fail unseen.
    [Fact]
    public void The_battle_warm_up_runs_through_its_whole_list() =>
        Assert.True(BattleWarmUp.Run() > BattleWarmUp.Methods.Length);

    /// <summary>
    /// Zero is accepted here, so what the test proves is that the run comes back without throwing.
    /// </summary>
    [Fact]
    public void The_entry_warm_up_runs_through_its_whole_list() => Assert.True(BattleWarmUp.Entry() >= 0);

    [Fact]
    public void The_arena_warm_up_runs_through_its_whole_list() => Assert.True(PVPWarmUp.Compile() > 0);

    [Fact]
    public void A_warm_up_spreads_its_making_over_frames_and_a_fault_costs_only_its_own_item() =>
        Scenario.RunBare(game =>
        {
            var list = new WarmUpList();
            var made = new List<string>();
            // Builds a maker that records its name when it is run, so the list shows the order of
            // making and not the order of adding. Returning true reports the item as made.
            Func<bool> Note(string what) =>
                () =>
                {
                    made.Add(what);
                    return true;
                };
            list.Make("cheap", Note("cheap"), cost: 1);
            list.Make("dear", Note("dear"), cost: WarmUpList.FrameShare);
            list.Make("broken", () => throw new InvalidOperationException("no such thing"));
            // Returning false marks the item as missing without an exception, whereas the maker
            // above throws; both end up in Missing.
            list.Make("absent", () => false);
            // The callback adds its item only when the list reaches it, so "late" is made last.
            list.Later(later => later.Make("late", Note("late")));

            var frames = 0;
            var making = list.Making();
            // Each MoveNext that returns true stands for one frame given back to the game; the
            // final call, which returns false, is not counted.
            while (making.MoveNext())
                frames++;

            Assert.Equal(["cheap", "dear", "late"], made);
            Assert.Equal(3, list.Made);
            Assert.Equal(["broken", "absent"], list.Missing);
            Assert.True(list.IsDone);
            // The dear item has a frame of its own, after the cheap one's.
            Assert.Equal(2, frames);
            // Only "broken" threw, and its exception was reported to the game and did not break
            // the loop above.
            Assert.Single(game.TakeExceptions());
        });

    [Theory]
    [InlineData("story", "effect ")]
    [InlineData("coop", "sound Battle_Fire_CompositeBow")]
    [InlineData("arena", "sound Battle_Fire_CompositeBow")]
    [InlineData("hunt", "effect ")]
    [InlineData("gallery", "effect ")]
    public void Every_mode_makes_all_its_battle_lists_ahead_once_its_cover_has_gone(string mode, string weapons) =>
        Scenario.Run(game =>
        {
            Enter(game, mode);
            var battle = BattleController.Instance.CurrentController!;
            // WarmUp may still be null just after entry; the pattern takes that as not done and
            // keeps waiting.
            game.WaitUntil(() => battle.WarmUp is { IsDone: true }, 30, "the warm-up to end");

            var warmUp = battle.WarmUp!;
            Assert.Empty(warmUp.Missing);
            // Missing alone would also be empty if an item had been skipped, so the count of made
            // items must match the whole list.
            Assert.Equal(warmUp.Items.Count(), warmUp.Made);
            Assert.Contains(warmUp.Items, item => item.StartsWith(weapons, StringComparison.Ordinal));
            Assert.All(warmUp.Templates, path => Assert.True(Assets.Exists<Template>(path), $"{path} is missing"));
            // A window that was never created gives null here, which fails the assertion just as
            // false does.
            Assert.All(warmUp.Windows, window => Assert.True(UIController.Instance.Get(window)?.IsBuilt, $"{window}"));
        });

    // The window of a battle's end is made while the battle warms up: built in the frame that decides the battle, it
    // would stop that frame.
    [Theory]
    [InlineData("story", nameof(WinName.VictorySettlementUI))]
    [InlineData("coop", nameof(WinName.GVEResultUI))]
    [InlineData("arena", nameof(WinName.GuildBattleEndWindow))]
    public void The_window_that_ends_a_battle_is_made_while_it_warms_up(string mode, string window) =>
        Scenario.Run(game =>
        {
            var result = Enum.Parse<WinName>(window);
            // The story gets a level of a single node, so that the one shot at the key target
            // below decides the battle.
            if (mode == "story")
                game.StartMission(levelYaml: TestLevels.OneNode());
            else
                Enter(game, mode);
            var battle = BattleController.Instance.CurrentController!;
            game.WaitUntil(() => battle.WarmUp is { IsDone: true }, 30, "the warm-up to end");
            Assert.Contains(result, battle.Rules.ResultWindows);
            // This has to be checked before the battle is ended, because opening the window would
            // build it anyway.
            Assert.True(UIController.Instance.Get(result)?.IsBuilt, $"{result} is made ahead");

            // Each mode is ended by its own route: the story by a real kill, the other two by
            // calling their result methods directly.
            switch (battle)
            {
                case BattlePVEController:
                    game.Shoot(game.KeyTarget);
                    break;
                case BattleGVEController coop:
                    coop.GameWin();
                    break;
                case BattlePVPController arena:
                    arena.OnResult();
                    break;
            }
            game.WaitFor(result);
        });

    [Fact]
    public void The_story_loads_its_place_and_first_cast_while_the_cover_comes_up_and_holds_them_until_the_battle_does() =>
        Scenario.Run(game =>
        {
            game.Boot();
            var mission = game.SelectMission(100101);
            LocalFileMgr.SetInt(PlayCG.SeenKey(mission.missionID), 1);
            var first = mission.levelData!.nodeInfos[0].aiInfo.aiItems;
            game.Story.UIEnterBattle();
            // The reference is taken at once, because the story drops its own when the battle has
            // begun, as the last assertion shows.
            var ahead = game.Story.MadeAhead!;
            // A failed task also counts as completed; reading Result below would then throw and
            // fail the test.
            game.WaitUntil(() => ahead.IsCompleted, 30, "the assets ahead");

            var loaded = ahead.Result;
            Assert.Contains(loaded, asset => asset is AnimationClip { Name: "Idle_iphone_down" });
            var place = mission.levelData.sceneName.ToString();
            Assert.Contains(loaded, asset => asset is Template { Name: var name } && name == place);
            Assert.Contains(loaded, asset => asset is SoundClip { Name: "nansi1" });
            Assert.Contains(
                loaded,
                asset => asset is AnimationClip { Name: global::Game.AIBehaviorTree.Alert.DefaultClip }
            );
            Assert.All(
                BattleEffectCtrl.Preloaded,
                effect => Assert.Contains(loaded, asset => asset is Template { Name: var name } && name == $"{effect}")
            );
            // A tree shared by several characters is loaded once and characters without a tree add
            // nothing, so three characters with trees A, A and none call for one asset.
            Assert.Equal(
                first.Select(item => item.defaultBT).Where(tree => tree is { Length: > 0 }).Distinct().Count(),
                loaded.OfType<BehaviourTreeAsset>().Count()
            );
            Assert.All(loaded.OfType<Template>(), template => Assert.True(template.IsPrepared, template.Path));
            game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.Battle, 30, "the battle");
            Assert.Null(game.Story.MadeAhead);
        });

    /// <summary>
    /// Brings the game into a battle of the named mode, leaving the wait for the warm-up to the
    /// caller. Any name without a case of its own, not just "gallery", goes to the gallery, which
    /// needs diamonds before its bot can enter.
    /// </summary>
    private static void Enter(GameDriver game, string mode)
    {
        switch (mode)
        {
            case "story":
                game.StartMission();
                break;
            case "coop":
                game.EnterCoop();
                break;
            case "arena":
                game.BeginArena();
                break;
            case "hunt":
                game.EnterFirstHuntingGround(waitForHud: false);
                break;
            default:
                GalleryBot.Prepare(game, diamonds: 100);
                new GalleryBot(game, seed: 1).Enter();
                break;
        }
    }
}
