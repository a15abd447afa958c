/*
 * Checks when a loaded place is let go, by entering, leaving or loading scenes and reading
 * IsLoaded on a myScene captured beforehand. The capture has to come first: CurrentScene moves on,
 * and is null once a match is left, while the captured object can still be asked. The last test
 * watches a weak reference instead, to see that memory was gathered before a load began.
 */
using System.Runtime.CompilerServices;
using FrameWork;

namespace Windage.Game.Tests.Battle;

public class PlaceKeepingTests
{
    [Fact]
    public void A_left_match_lets_its_place_go_while_a_left_mission_keeps_its_own_for_the_next() =>
        Scenario.Run(game =>
        {
            game.StartMission();
            var mission = SceneController.Instance.CurrentScene!.myScene!;
            game.LeaveBattle();
            Assert.True(mission.IsLoaded);

            game.EnterArena();
            var match = SceneController.Instance.CurrentScene!.myScene!;
            // Leaving alone did not unload the mission; by the time the arena has been entered its
            // place is gone.
            Assert.False(mission.IsLoaded);
            game.Arena.ExitBattle();
            game.WaitUntil(() => !match.IsLoaded, 10, "the match's place to go");
            Assert.Null(SceneController.Instance.CurrentScene);
        });

    [Fact]
    public void A_left_defence_no_longer_stands_behind_the_co_op_lobby() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var defence = SceneController.Instance.CurrentScene!.myScene!;
            coop.ExitBattle();
            game.WaitFor(WinName.GVEmainUI, 30);
            game.WaitUntil(() => !defence.IsLoaded, 10, "the defence's place to go");
        });

    [Fact]
    public void A_place_begins_to_load_only_once_what_the_menus_left_behind_has_been_gathered() =>
        Scenario.Run(
            game =>
            {
                var gallery = SceneController.Instance.Get(SceneName.Gamble);
                // The array is made in a method that is never inlined, so no temporary here keeps
                // it reachable.
                var left = LeaveLargeBlock();
                gallery.Load(null, UnLoadLastScene: true);
                // Asserted with no wait after Load, since the gathering must be over before the
                // place arrives.
                Assert.False(left.IsAlive);
                game.WaitUntil(() => gallery.myScene is not null, 30, "the gallery's place to load");
            },
            new DriverOptions { HasProcessToItself = true }
        );

    // A large block dies old: only a pass over the whole heap takes it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeaveLargeBlock() => new(new byte[1 << 20]);
}
