/*
 * Covers two things about equipment: the glow that pulses on a picked piece, and the pop-up that
 * offers a role to wear. The glow is sampled frame by frame on a bare scene object, while the
 * pop-up is driven in a full game.
 */
using FrameWork;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Ui;

public sealed class PieceGlowTests
{
    [Fact]
    public void A_picked_piece_pulses_between_nothing_and_half_and_a_new_pick_puts_it_out_first() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var vest = new SceneObject("vest");
            vest.Add<MeshRenderer>();
            var glow = vest.Add<EquipmentMaterial>();
            // Has no MeshRenderer, so it has nothing to glow: playing must do no harm and leave
            // its material null.
            var bare = new SceneObject("strap").Add<EquipmentMaterial>();

            glow.PlayTweenAnim();
            bare.PlayTweenAnim();
            var seen = new List<float>();
            // The run must be long enough to pass the peak and must end away from it, as the last
            // sample is compared with the highest.
            for (var frame = 0; frame < 150; frame++)
            {
                game.Step();
                seen.Add(glow.value);
            }
            Assert.InRange(seen.Max(), EquipmentMaterial.GlowPeak - 0.05f, EquipmentMaterial.GlowPeak);
            // Past the peak, it comes back down rather than starting again.
            Assert.True(seen[^1] < seen.Max());
            Assert.True(glow.material!.Rim > 0);
            Assert.Null(bare.material);

            glow.ResetMat();
            // Half a second of frames shows that the pulse has stopped, not just been set to zero
            // for one frame.
            game.StepSeconds(0.5f);
            Assert.Equal((0f, 0f), (glow.value, glow.material.Rim));
        });

    [Fact]
    public void Wearing_a_role_from_its_pop_up_outside_both_modes_only_closes_it() =>
        Scenario.Run(game =>
        {
            var equipment = CultivateSystem.Instance.equipmentSystem;
            equipment.GetRoleSuitInfo(2)!.BuyRoleSuit();
            GameData.Instance.ispvp = GameData.Instance.isgve = false;
            // Read after the purchase, so that only what OnEquipRole does is compared.
            var worn = equipment.currentRole;
            UIController.Instance.PopupWin(WinName.BuyRoleShowUI, OpenFlag.Ignore, 2);
            var shown = game.WaitFor<BuyRoleShowUI>();
            shown.OnEquipRole();
            game.WaitForClosed(WinName.BuyRoleShowUI);
            Assert.Same(worn, equipment.currentRole);
        });
}
