/*
 * Checks what the player gains outside the weapons: experience and levels, talents, and the
 * launches of the drone that some talents multiply. Each test runs in its own game, changes the
 * player through the shared Me, and reads the result from the live objects or from the saved
 * profile. Where a restart comes in between, the code after it sees the player loaded from the
 * save.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Arsenal;

public sealed class ProgressionTests
{
    /// <summary>
    /// Fetched from the present player at each use, so after a restart it is the loaded player's
    /// drone and not the old one.
    /// </summary>
    private static EagleEye Drone => (EagleEye)Me.skill.GetSkill(SkillName.EagleEye);

    [Fact]
    public void Experience_gains_one_level_at_a_time_and_loses_nothing() =>
        Scenario.Run(game =>
        {
            var (first, second) = (Level.GetRoleLevelData(1).exp, Level.GetRoleLevelData(2).exp);
            // Enough for two levels with 3 over, yet one call raises one level and keeps the rest:
            // level 2 with second + 3. Adding nought then takes the next level and leaves 3.
            Me.level.AddExp(first + second + 3);
            Assert.Equal((2, second + 3), (Profile.level, Profile.Exp));
            Me.level.AddExp(0);
            Assert.Equal((3, 3), (Profile.level, Profile.Exp));
            Me.level.AddLevel(40);
            // Forty levels from level 3 would pass the table's end, so the experience asked for
            // stays that of level 30.
            Assert.Equal(Level.GetRoleLevelData(30).exp, Me.level.maxExp);
        });

    [Fact]
    public void Talents_are_kept_over_a_restart_until_they_are_refunded() =>
        Scenario.Run(game =>
        {
            Assert.Equal(Enum.GetValues<TalentName>().Order(), Me.talent.talens.Keys.Order());
            // No two talents may share both chapter and type.
            Assert.Distinct(Me.talent.talens.Values.Select(talent => (talent.unlockChapter, talent.type)));
            var period = Me.energyValue.RecoveryTime;
            Me.talent.talens[TalentName.TransactionMaster].TrainingSkill();
            Me.talent.talens[TalentName.PhysicalTraining].TrainingSkill();
            // Already trained, so adding it again is refused.
            Assert.False(Me.talent.AddOwnSkill(TalentName.PhysicalTraining));
            game.Restart(_ =>
            {
                Assert.True(Me.energyValue.RecoveryTime < period);
                SetMoney(gold: 1000);
                Own(Ranger).UpdatePart(WeaponPartName.Sight, PurchaseType.Gold);
                // Read straight after the payment, with no step and no clock moved in between, so
                // the part must gain its level at once.
                Assert.Equal(2, Gun(Ranger).partInfo[WeaponPartName.Sight].level);

                var points = Me.skillPoint.ownCount;
                Me.talent.ClearOwnTalenSkill();
                // The second refund finds nothing to give back, so the points rise by 80 in all
                // and not by 160.
                Me.talent.ClearOwnTalenSkill();
                Assert.Equal(points + 80, Me.skillPoint.ownCount);
                Assert.Empty(Table<PlayerGeniusData>().tableList);
            });
        });

    [Fact]
    public void The_drone_stores_launches_only_with_its_talent() =>
        Scenario.Run(game =>
        {
            Assert.Equal(1, Drone.GetEagleEyeNum());
            Me.talent.AddOwnSkill(TalentName.MasterOfHawk);
            // With the talent the store goes from 1 to 3, and each launch takes one: 3, 2, 1,
            // after which the skill is refused.
            for (var left = 3; left > 0; left--)
            {
                Assert.Equal(left, Drone.GetEagleEyeNum());
                Drone.SetUsedEagleTime();
            }
            Assert.False(Me.skill.UseSkill(SkillName.EagleEye));
            game.Restart(
                _ =>
                {
                    // The 510 seconds away (300 × 1.7) bring back one launch, not the full store.
                    Assert.Equal(1, Drone.GetEagleEyeNum());
                    Drone.SetUsedEagleTime();
                    Assert.Equal(0, Drone.GetEagleEyeNum());

                    Me.talent.AddOwnSkill(TalentName.FalconNaturalForce);
                    // The store is counted after the battle's exit is announced, and is then full
                    // at 3 again.
                    EventCenter.Dispatch(ConstKey.Event_BattleController, "ExitBattle");
                    Assert.Equal(3, Drone.GetEagleEyeNum());
                },
                TimeSpan.FromSeconds(300 * 1.7)
            );
        });

    [Fact]
    public void A_story_role_has_its_talents_and_launches_the_drone_once() =>
        Scenario.Run(game =>
        {
            Me.talent.AddOwnSkill(TalentName.NanoArmor);
            Weapons.EquipWeapon(Own(Ranger));
            // No mission is started here; the story mode's controller is put in place by hand, and
            // before the role is loaded, so that the role enters a battle of that mode.
            BattleController.Instance.CurrentController = BattlePVEController.Mode;
            BattleController.Instance.CurrentController.Append(new BattleUIController());
            var role = Me.LoadRole(new SceneObject("Perch").Transform);
            game.StepSeconds(2);
            Assert.True(role.ContainBuff(BuffID.NanoArmor));

            Assert.True(Me.skill.UseSkill(SkillName.EagleEye));
            // Waiting until the drone has left makes the refusal below come from the battle's one
            // launch being used, not from a drone still in the air.
            game.WaitUntil(() => !role.ContainBuff(BuffID.UseEagleEyeSkill), 15, "the drone to leave");
            Assert.True(BattleController.Instance.CurrentController.Data.IsUseEagleEye);
            Assert.False(Me.skill.UseSkill(SkillName.EagleEye));
        });
}
