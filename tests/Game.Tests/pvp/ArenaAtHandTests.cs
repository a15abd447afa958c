/*
 * Plays arena matches through simulated mouse and keyboard input and checks what a person would
 * notice: shots, pointer capture, HUD controls, the ranking and which weapon is carried into the
 * match. Tests inside a match start with EnterArena, or BeginArena when something must happen
 * before control is given. The lobby tests first call ArenaLobbyStages to reach the arena's lobby
 * and clear its notices. Deaths are caused by calling Hurt directly, and WaitUntil bounds each
 * wait so that a stuck game fails with a named reason.
 */
using FrameWork;
using FrameWork.Battle;
using Windage.Dev;
using Windage.Dev.Shots;
using Windage.Engine;

namespace Windage.Game.Tests.Pvp;

/// <summary>The arena as a person plays it with mouse and keyboard.</summary>
[RunsLong]
public class ArenaAtHandTests
{
    public enum Moment
    {
        Drawn,
        JustLoosed,
        HeldThroughDeath,
    }

    /// <summary>A player killed with a bow in hand, however the death finds the bow, shoots again once reborn.</summary>
    [Theory]
    [InlineData(Moment.Drawn)]
    [InlineData(Moment.JustLoosed)]
    [InlineData(Moment.HeldThroughDeath)]
    public void A_bow_killed_at_any_moment_of_a_shot_looses_after_the_rebirth(Moment moment) =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var role = Player.player.role!;
            var bow = Assert.IsType<CompositeBow>(role.weapon);
            var shots = 0;
            // Counts the player's shots for the whole test, so later checks compare against a
            // count noted beforehand.
            EventCenter.Register(ConstKey.Event_PlayerShot, () => shots++);
            var killer = game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList.OfType<IRole>().First();

            game.StepSeconds(1);
            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(1);
            // The arrow has to be gone before the death in this case, and two steps are enough for
            // the shot to be counted.
            if (moment == Moment.JustLoosed)
            {
                game.Devices.ButtonUp(MouseButton.Left);
                game.Step(2);
                Assert.Equal(1, shots);
            }
            // The damage is far more than is needed, so that one body hit kills.
            role.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, 100000));
            Assert.True(role.isDead);
            // A drawn bow has its button released while the player is dead. In the held case the
            // button stays down until after the rebirth.
            if (moment != Moment.HeldThroughDeath)
                game.Devices.ButtonUp(MouseButton.Left);
            game.WaitUntil(() => !role.isDead, 30, "the rebirth");
            game.Devices.ButtonUp(MouseButton.Left);
            // Noted after the rebirth, because a shot loosed before the death is already in the
            // count.
            var before = shots;
            // Reborn, the player has an arrow on the string and a full quiver, and the HUD must
            // show that full number.
            Assert.NotNull(bow.currentArrow?[0]);
            var quiver = bow.ArrowContainer!.maxCount;
            Assert.Equal(
                $"{quiver}",
                UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<FirePartUI>()!.CurArrowNum!.Text
            );

            // One complete shot, with time to settle and to draw. Exactly one more must be
            // counted, and the draw must have ended, or the bow would be stuck after the rebirth.
            game.StepSeconds(1);
            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(1);
            game.Devices.ButtonUp(MouseButton.Left);
            game.StepSeconds(0.1f);
            Assert.Equal(before + 1, shots);
            Assert.False(role.ContainBuff(BuffID.Draw), "the string is let down after the shot");
        });

    /// <summary>
    /// The pointer is taken while the aim can be reached, and let go at a death, so that the rebirth's button can be
    /// clicked while the camera flies, and under a window over the fight; each time it is taken back after. The bow's
    /// fire, cancel and reload buttons and the arrow count leave with the death and come back with the rebirth.
    /// </summary>
    [Fact]
    public void A_death_lets_the_pointer_go_for_the_rebirth_button_and_the_rebirth_takes_it_back() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var role = Player.player.role!;
            var killer = game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList.OfType<IRole>().First();
            // Diamonds to pay for the rebirth that is clicked below.
            Player.player.diamond.Earn(1000);
            game.WaitUntil(() => Input.IsCursorCaptured, 5, "the pointer to be taken");

            role.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, 100000));
            game.Step();
            // Nothing can be drawn, let down or reloaded from the death camera: the bow's controls wait for the rebirth.
            Assert.Equal((false, false), (game.IsShown("Shot_Cus/fire"), game.IsShown("Shot_Cus/CancelFire")));
            Assert.Equal(
                (false, false),
                (game.IsShown("BulletNumber_Cus/reload"), game.IsShown("BulletNumber_Cus/counter"))
            );
            // The click is made while the pointer is free. The two-second limit below is meant for
            // the paid rebirth, whereas the tests that wait for the free one allow thirty.
            game.Click("rebirthButton", 3);
            game.WaitUntil(() => !role.isDead, 2, "the rebirth paid for");
            game.WaitUntil(() => Input.IsCursorCaptured, 5, "the pointer to be taken after the rebirth");
            // The cancel zone waits for a draw.
            Assert.Equal((true, false), (game.IsShown("Shot_Cus/fire"), game.IsShown("Shot_Cus/CancelFire")));
            Assert.Equal(
                (true, true),
                (game.IsShown("BulletNumber_Cus/reload"), game.IsShown("BulletNumber_Cus/counter"))
            );

            // The first Escape opens a window, which must free the pointer, and the second closes
            // it. The half second between them keeps the two presses apart.
            game.Press(Key.Escape);
            game.WaitUntil(() => !Input.IsCursorCaptured, 2, "the pointer to be let go under the window");
            game.StepSeconds(0.5f);
            game.Press(Key.Escape);
            game.WaitUntil(() => Input.IsCursorCaptured, 5, "the pointer to be taken when the window closes");
        });

    /// <summary>A button already held as the match begins draws once the pointer is taken, and looses as it is let go.</summary>
    [Fact]
    public void A_button_held_before_the_pointer_is_taken_draws_at_the_start() =>
        Scenario.Run(game =>
        {
            // BeginArena returns before the player has control, which leaves time to press the
            // button first. EnterArena would be too late for this case.
            game.BeginArena();
            game.Devices.ButtonDown(MouseButton.Left);
            game.WaitUntil(() => game.HasArenaControl, 60, "the arena match to begin");
            var shots = 0;
            EventCenter.Register(ConstKey.Event_PlayerShot, () => shots++);
            game.StepSeconds(1.5f);
            // No new press is made after control is given, so the draw can come only from the
            // button that was already down.
            Assert.True(Player.player.role!.ContainBuff(BuffID.Draw), "the held button draws");
            game.Devices.ButtonUp(MouseButton.Left);
            game.StepSeconds(0.1f);
            Assert.Equal(1, shots);
        });

    [Fact]
    public void The_rivals_bear_the_names_that_the_server_hands_out_not_a_new_players_default() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var names = game
                .Arena.GetCtrl<BattlePVPAIController>()!
                .curAIList.OfType<IRole>()
                .Select(rival => rival.battleRoleInfo.name)
                .ToList();
            // All seven names must differ. The pattern below is the default form, a fixed word
            // followed by eight digits.
            Assert.Equal(7, names.Distinct().Count());
            Assert.All(names, name => Assert.DoesNotMatch("^Ruzava[0-9]{8}$", name));
        });

    [Fact]
    public void The_short_ranking_stands_in_score_order_soon_after_every_change() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var role = Player.player.role!;
            var rivals = game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList.OfType<IRole>().ToList();
            var ranking = UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<UIPVPSmallRank>()!;
            // Checks the ranking as it is seen: rows are read from top to bottom by their position
            // on screen, and the scores must fall in that order. Each row must also stand exactly
            // where its rank puts it, so a row caught between two places fails. The half second is
            // all the time that the list has to settle.
            void InOrder(string when)
            {
                game.StepSeconds(0.5f);
                var rows = ranking
                    .dic.Values.Where(row => row.info != null)
                    .OrderBy(row => -row.rectTransform.AnchoredPosition.Y)
                    .ToList();
                var scores = rows.Select(row => row.info!.totalScore).ToList();
                Assert.True(
                    scores.SequenceEqual(scores.OrderByDescending(score => score)),
                    $"{when}: {string.Join(", ", scores)}"
                );
                Assert.All(
                    rows,
                    row => Assert.Equal(PVPSmallRankItem.GetPos(row.info!.rank), row.rectTransform.AnchoredPosition)
                );
            }
            game.StepSeconds(1);
            // One point of damage changes the score without killing, so the reordering after a hit
            // is tested apart from that after a kill.
            rivals[3].Hurt(role, HitMaterial.Head, new DamageArrow(role, 1));
            InOrder("after a hit");
            // A kill by an arrow slows the world for a moment, which the HUD must not follow.
            game.Arena.GetCtrl<BattleTimerCtrl>()!.FreezeEnvironment(0.1f, 0, true);
            // One rival kills another, so the ranking has to follow scores that the player had no
            // part in.
            rivals[4].Hurt(rivals[6], HitMaterial.Head, new DamageArrow(rivals[6], 100000));
            InOrder("after a kill, in its slow motion");
            game.Arena.GetCtrl<BattleTimerCtrl>()!.UnFreezeEnvironment(0);
            role.Hurt(rivals[6], HitMaterial.Body, new DamageArrow(rivals[6], 100000));
            InOrder("after the player's death");
            game.WaitUntil(() => !role.isDead, 30, "the rebirth");
            InOrder("after the rebirth");
        });

    [Fact]
    public void The_rivals_run_crouch_and_aim_with_clips_they_have() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            // Forty seconds of unattended fighting gives the rivals time to go through their
            // movements. A clip they lack shows up as a logged message, and the distinct ones are
            // listed on failure.
            game.StepSeconds(40);
            var missing = game.Logged.Where(entry => entry.Message.Contains("has no animation state")).ToList();
            Assert.True(missing.Count == 0, string.Join("\n", missing.Select(entry => entry.Message).Distinct()));
        });

    [Fact]
    public void The_lobbys_weapons_button_opens_the_arsenal_on_the_bows_that_the_arena_takes() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            // A new player's own rifle in hand.
            CultivateSystem.Instance.weaponSystem.RestoreEquipWeapon();
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            game.Click("WeaponBuyBtn");
            var arsenal = game.WaitFor<BuyingWeaponsUI>();
            game.Step();
            // Needed because Assert.All passes on an empty list, so an arsenal showing nothing
            // would otherwise count as showing only bows.
            Assert.NotEmpty(arsenal.currentShownData);
            Assert.All(arsenal.currentShownData, weapon => Assert.True(weapon.IsBowClass, weapon.name));
            Assert.True(CultivateSystem.Instance.weaponSystem.currShowWeapon.IsBowClass, "the one shown is a bow");
        });

    [Fact]
    public void A_sniper_rifle_lent_by_a_mission_stays_at_the_door_and_the_match_is_fought_with_a_bow() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var weapons = CultivateSystem.Instance.weaponSystem;
            // The starter rifle is equipped only temporarily, as a mission would lend it. The
            // match must begin straight from the battle button, with a bow in hand and no gun.
            weapons.TemporaryEquipWeapon(weapons.GetWeapon(WeaponIds.Starter)!);
            game.Click("BattleBtn");
            game.WaitUntil(() => game.HasArenaControl, 90, "the match");
            Assert.IsType<CompositeBow>(Player.player.role!.weapon);
            Assert.Null(Player.player.role.gun);
            game.StepSeconds(1);
            Assert.NotNull(HudControl.Find(HudAction.Fire));

            game.Arena.ExitBattle();
            // The weapon is checked only once the lobby is back, after the match has been left.
            game.WaitFor(WinName.PVPmainUI, 30);
            // The bow was lent for the match; the player's own weapon is back in hand.
            Assert.False(weapons.currentWeapon.IsBowClass, weapons.currentWeapon.name);
        });

    [Fact]
    public void The_tip_that_refuses_a_rifle_leads_to_the_bows() =>
        Scenario.Run(game =>
        {
            ArenaLobbyStages.Climb(game, 600);
            game.Open(WinName.PVPmainUI);
            ArenaLobbyStages.ReadNotices(game);
            var weapons = CultivateSystem.Instance.weaponSystem;
            // In contrast to the lent starter rifle, this weapon makes the battle button raise a
            // tip instead of starting the match. The tip's own button must then open the arsenal
            // on bows alone.
            weapons.TemporaryEquipWeapon(weapons.GetWeapon(220101)!);
            game.Click("BattleBtn");
            game.WaitFor(WinName.TipPopWin);
            game.Click("weaponBtn");
            var arsenal = game.WaitFor<BuyingWeaponsUI>();
            game.Step();
            Assert.NotEmpty(arsenal.currentShownData);
            Assert.All(arsenal.currentShownData, weapon => Assert.True(weapon.IsBowClass, weapon.name));
        });
}
