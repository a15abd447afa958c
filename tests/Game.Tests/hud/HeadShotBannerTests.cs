using FrameWork;
using FrameWork.Battle;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class HeadShotBannerTests
{
    // Two targets, so that the first head shot leaves the fight going.
    private const string Level = """
        place: Miami
        stage: quay
        win: KillSomeKeyAI 2
        cast:
          first: { role: target, at: stand8, tree: None }
          second: { role: target, at: stand1, tree: None }
        """;

    private static HudUIBonus Banner => UIController.Instance.commpont.UIBonus;

    // The banner of a head shot fired through the scope is drawn over the scope's lines, and the pause opened while it
    // shows is drawn over the banner; back in the fight the banner is over the scope again.
    [Fact]
    public void A_head_shot_banner_stands_over_the_scope_and_under_the_pause() =>
        Scenario.Run(game =>
        {
            game.StartMission(levelYaml: Level);
            game.Press(MouseButton.Right);
            game.WaitUntil(() => HudTests.Role.ContainBuff(BuffID.GunAim), 3);
            game.StepSeconds(0.3f);
            var upright = HudTests
                .Hud.Owner.GetAllInChildren<Graphic>()
                .Single(line => line.Owner.Name == "down" && line.Transform.Parent?.Owner.Name == "scope");

            game.Shoot(game.KeyTarget, HitMaterial.Head);
            game.WaitUntil(() => Banner.Title.IsActive, 3, "the head shot's banner");
            game.StepSeconds(0.2f);
            Assert.True(Place(upright) >= 0, "the scope's upright line is drawn");
            Assert.True(
                Place(Banner.TitleText) > Place(upright),
                "the scope's upright line is drawn across the banner"
            );

            game.Press(Key.Escape);
            var pause = game.WaitFor<GamePauseUI>();
            Assert.True(Banner.Title.IsActive, "the banner still shows under the pause");
            var pauseFirst = pause.Owner.GetAllInChildren<Graphic>().Select(Place).Where(place => place >= 0).Min();
            Assert.True(pauseFirst > Place(Banner.TitleText), "the banner is drawn over the pause");

            game.Press(Key.Escape);
            game.WaitForClosed(WinName.GamePauseUI);
            game.WaitFor(WinName.HudUI);
            Assert.True(Banner.Title.IsActive, "the banner still shows back in the fight");
            Assert.True(Place(Banner.TitleText) > Place(upright), "back in the fight, the scope covers the banner");
        });

    // Where a graphic comes in the order drawn; -1 when it is not drawn.
    private static int Place(Graphic graphic) =>
        UISystem.Current.DrawnInOrder().FindIndex(drawn => drawn.Graphic == graphic);
}
