using FrameWork;
using FrameWork.Battle;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

/// <summary>
/// A later node with a brief of its own opens the briefing again: it tells of that node, and so does the pause. The
/// boss's mole in the harbour read "clear the Marguerite's deck" once the deck was clear.
/// </summary>
public class LaterBriefingTests
{
    private const string Level = """
        place: Miami
        stage: quay
        order: mission.200105.order
        brief: mission.200105.brief
        nodes:
          - cast: { guard: { role: target, at: stand8, tree: None } }
          - order: mission.200105.mole.order
            brief: mission.200105.mole.brief
            cast: { boss: { role: target, at: stand3, tree: None } }
        """;

    [Fact]
    public void A_later_nodes_briefing_and_pause_tell_of_that_node() =>
        Scenario.Run(game =>
        {
            string Text(string key) => LanguageController.Instance.GetContent(key);
            game.EnterMission(200105, Level);
            game.WaitFor(WinName.StageTaskPageUI, 60);
            Assert.Equal(Text("mission.200105.brief"), game.TextOf("StageTaskPageUI/MissionDescribeText"));
            game.BeginFight();

            game.Shoot(game.KeyTarget);
            game.WaitFor(WinName.StageTaskPageUI, 60);
            game.StepSeconds(1);
            Assert.Equal(Text("mission.200105.mole.brief"), game.TextOf("StageTaskPageUI/MissionDescribeText"));
            var objective = game.TextOf("StageTaskPageUI/TargetText");
            Assert.Contains(Text("mission.200105.mole.order"), objective, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(Text("mission.200105.order"), objective, StringComparison.OrdinalIgnoreCase);

            game.BeginFight();
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI, 5);
            Assert.Equal(Text("mission.200105.mole.brief"), game.TextOf("GamePauseUI/MissionDescribeText"));
        });
}
