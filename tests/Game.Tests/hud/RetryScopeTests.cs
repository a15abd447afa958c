using FrameWork;
using FrameWork.Battle;
using Windage.Engine;

namespace Windage.Game.Tests;

public class RetryScopeTests
{
    private const string Level = HudTests.Level;

    private static Role Role => HudTests.Role;
    private static UIHud Hud => HudTests.Hud;
    private static string Reading => Hud.GetInChildren<SniperGunInputPart>()!.sliderFovValue.Text;

    // The right button brings the scope back at the zoom it was lowered from, within a fight; a retry is a new fight,
    // whose scope rises as the first try's did, whatever the last try left it at.
    [Fact]
    public void A_retry_raises_the_scope_as_the_first_try_did() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            var first = Raise(game);
            for (var notch = 0; notch < 3; notch++)
                game.Wheel(-1);
            game.StepSeconds(0.3f);
            var lower = Reading;
            Assert.NotEqual(first, lower);
            game.Press(MouseButton.Right);
            game.StepSeconds(0.5f);
            Assert.Equal(lower, Raise(game));

            game.Shoot(game.Story.GetCtrl<BattleAICtrl>()!.GetAiByUID(ai => !ai.AiInfo.isKey)!);
            game.WaitFor<FailedSettlementUI>();
            game.Click("RetryButton");
            game.WaitUntil(() => !game.Story.IsInTransition, 30, "the retry");
            game.BeginFight();
            Assert.Equal(first, Raise(game));
        });

    private static string Raise(Windage.Dev.GameDriver game)
    {
        game.Press(MouseButton.Right);
        game.WaitUntil(() => Role.ContainBuff(BuffID.GunAim), 3);
        game.StepSeconds(0.3f);
        return Reading;
    }
}
