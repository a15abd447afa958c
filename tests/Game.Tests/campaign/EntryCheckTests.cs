/*
 * Checks how a mode weighs a weapon against the demands of its mission. CanEnterGame answers with
 * a tip and a list of coloured rows, and the first test runs a table of modes, weapons and demands
 * through it. The second moves one damage demand past what the weapon has now, after one upgrade
 * and at its best, then watches a boss's demand fall as the region's govern value does. Both build
 * the small campaign with Load and alter the demands in its mission data.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using static Windage.Game.Tests.TestCampaign;

namespace Windage.Game.Tests;

public class EntryCheckTests
{
    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    [Fact]
    public void Each_mode_judges_a_weapon_in_its_own_way() =>
        Scenario.Run(_ =>
        {
            Load();
            var ranger = Weapons.GetWeapon(Ranger)!;
            // Main shows a red level row for this weapon, while BloodyBattle and DailyMission let
            // it in with no rows at all.
            var later = Weapons.GetWeapon(140101)!;
            (ModeType Mode, WeaponInfo Weapon, Action<MissionData> Ask, ModeEnterTip Tip, string Rows)[] cases =
            [
                (ModeType.BloodyBattle, later, _ => { }, ModeEnterTip.Yes, ""),
                (ModeType.Main, later, _ => { }, ModeEnterTip.No, "Level:Red"),
                (
                    ModeType.Main,
                    ranger,
                    row => row.damage = (int)ranger.GetDamage(),
                    ModeEnterTip.Yes,
                    "Level:Green Damage:Green"
                ),
                (ModeType.Main, ranger, row => row.damage = 150, ModeEnterTip.Tips, "Level:Green Damage:Yellow"),
                (
                    ModeType.Main,
                    ranger,
                    row => row.reloadTime = ranger.GetReloadTime() - 1e-5f,
                    ModeEnterTip.Tips,
                    "Level:Green ReloadTime:Yellow"
                ),
                (
                    ModeType.Main,
                    ranger,
                    row => (row.weaponType, row.zoom) = ("rifle_Hidden", 18),
                    ModeEnterTip.No,
                    "Weapon:Red Level:Green ArrowSpeed:Yellow"
                ),
                (ModeType.BloodyBattle, ranger, row => row.damage = 150, ModeEnterTip.No, "Damage:Red"),
                (ModeType.BlackList, ranger, row => row.maxArrow = 6, ModeEnterTip.No, "Level:Green MaxArrow:Red"),
                (ModeType.DailyMission, later, row => row.damage = 9999, ModeEnterTip.Yes, ""),
            ];
            foreach (var (type, weapon, ask, tip, rows) in cases)
            {
                // Load replaces the chapter's mission rows, so a demand set by one case is gone
                // before the next.
                Load();
                ask(Find(type, 1).missionData);
                // The missions are built again after the edit. The edit is made in the mission's
                // data, not on the mission, and so outlasts the rebuild.
                Story.Init(new AsyncLoadProcess());
                // CanEnterGame without an argument judges the current weapon, so this has to be
                // set before the call.
                Weapons.currentWeapon = weapon;
                var check = First.modeList[type].CanEnterGame();
                Assert.Equal(
                    (tip, rows),
                    (check.tip, string.Join(' ', check.result.Select(row => $"{row.modeResultType}:{row.type}")))
                );
            }
        });

    [Fact]
    public void Upgrades_are_judged_ahead_and_beaten_bosses_ease_the_fight_for_the_region() =>
        Scenario.Run(game =>
        {
            Load();
            var ranger = Weapons.currentWeapon = Weapons.GetWeapon(Ranger)!;
            var main = First.modeList[ModeType.Main];
            var part = ranger.partInfo[WeaponPartName.Arrow];
            // The demands step past one ability at a time: 100 is met as the weapon stands, 103
            // needs the next arrow level, 190 needs the best upgrades, and 201 is out of reach
            // even then.
            foreach (
                var (damage, expected) in new[]
                {
                    (100, (true, true, true)),
                    (103, (false, true, true)),
                    (190, (false, false, true)),
                    (201, (false, false, false)),
                }
            )
            {
                main.currentMission!.missionData.damage = damage;
                Assert.Equal(
                    expected,
                    (
                        main.CanEnterGame(ranger),
                        main.JudgeUpdateWeaponPartCanEnterGame(ranger, part, part.nextLevel!),
                        main.MaxCanEnterGame(ranger)
                    )
                );
                Assert.Equal(!expected.Item3, main.CanEnterGame().MaxWeaponNotSatisfy);
            }

            var boss = First.modeList[ModeType.BossGovern];
            boss.currentMission!.missionData.damage = 100;
            // The limit lies above the written demand by the govern value: 100 reads as 200 at
            // first, and as 180 once the first of five bosses is beaten and the value is 80. Range
            // has no demand and stays 0.
            Assert.Equal(
                (200, 0),
                (boss.GetLimitProperty(WeaponPropertyType.Damage), boss.GetLimitProperty(WeaponPropertyType.Range))
            );
            game.Pass(200101);
            Assert.Equal(
                (180, 80, ModeEnterTip.No),
                (boss.GetLimitProperty(WeaponPropertyType.Damage), Region.GetGovernValue(), boss.CanEnterGame().tip)
            );
        });
}
