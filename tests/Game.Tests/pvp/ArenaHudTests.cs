/*
 * Drives a match through the game driver and compares the parts of its HUD with the state of the
 * fight: hurt marks, armour overlay, scores, target brackets, death and rebirth cards, clock and
 * scoreboards. A test enters the arena, fetches a part with Part and the opponents with Bots,
 * changes the fight through Hurt, states or the timer, steps time, and reads the part's fields.
 * Both helpers need a match in progress. A few checks call the static angle functions of the
 * brackets with plain numbers and no game. Much of the rest is timing, so the seconds stepped are
 * chosen to fall before or after a fade, a slide or a delay.
 */
using System.Runtime.CompilerServices;
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Pvp;

public class ArenaHudTests
{
    /// <summary>
    /// Searches the children of the open HUD view for the component. It throws when no HUD is open,
    /// so EnterArena comes first, and what it returns belongs to that match's HUD.
    /// </summary>
    private static T Part<T>()
        where T : Component => UIController.Instance.View<UIHud>(WinName.HudUI)!.GetInChildren<T>()!;

    /// <summary>
    /// Copies the controller's list, so a test's list keeps its members if opponents are later
    /// removed from the match. Each opponent must be a PVPAttacker or the cast throws.
    /// </summary>
    private static List<PVPAttacker> Bots(GameDriver game) =>
        [.. game.Arena.GetCtrl<BattlePVPAIController>()!.curAIList.Cast<PVPAttacker>()];

    [Fact]
    public void A_hurt_marks_its_attacker_once_poison_marks_nobody_and_the_players_death_clears_the_marks() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var tips = Part<UIPVPHurtTip>();
            var (first, second) = (Bots(game)[0], Bots(game)[1]);
            var player = Player.player.role!;
            player.Hurt(first, HitMaterial.Body, new DamageArrow(first, 1));
            player.Hurt(first, HitMaterial.Body, new DamageArrow(first, 1));
            player.Hurt(second, HitMaterial.Body, new PoisonArrow(second, 1));
            // Marks are keyed by attacker, so two hurts from the first bot make one entry, and the
            // second bot's poison makes none.
            Assert.Equal([first], tips.tipDic.Keys);
            game.StepSeconds(0.2f);
            Assert.True(tips.hurtImage.Alpha > 0.9f, "the screen flashes red");

            game.StepSeconds(1); // the player is untouchable for a moment after each hurt
            player.Hurt(second, HitMaterial.Body, new DamageArrow(second, 1));
            Assert.Equal(2, tips.tipDic.Count);
            // A marker outlives its last hit by its life and a half-second fade.
            game.StepSeconds(tips.tipDic[first].timer + 0.7f);
            Assert.Empty(tips.tipDic);

            player.Hurt(first, HitMaterial.Body, new DamageArrow(first, 1));
            Assert.Single(tips.tipDic);
            // Waits out the moment in which the player cannot be hurt, or the fatal hit would be
            // ignored.
            game.StepSeconds(1);
            player.Hurt(first, HitMaterial.Body, new DamageArrow(first, 100000));
            Assert.Empty(tips.tipDic);
            // Clearing the dictionary is not enough: the markers must also have gone back to their
            // pool, or they would stay in use.
            Assert.Empty(tips.hurtTipPool!.inUsepool);
        });

    [Fact]
    public void The_armour_overlay_holds_while_the_next_hit_is_ignored_and_shatters_for_a_second() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var overlay = Part<UIPVPSpecialState>();
            var states = Player.player.role!.GetElement<SpecialStateElement>()!;
            states.AddTimerState(SpecialStateID.NextHurtIgnore, 20);
            Assert.Equal((true, "Hold"), (overlay.SuiPing.ActiveSelf, overlay.animator.current));
            states.RemoveState(SpecialStateID.NextHurtIgnore);
            Assert.Equal("JiSuSuiPing", overlay.animator.current);
            // The armour comes back halfway through the shatter. A further second later, 1.5 after
            // the first removal, the overlay must still hold, so the end of the old shatter may
            // not hide the new armour.
            game.StepSeconds(0.5f);
            states.AddTimerState(SpecialStateID.NextHurtIgnore, 20);
            game.StepSeconds(1);
            Assert.Equal((true, "Hold"), (overlay.SuiPing.ActiveSelf, overlay.animator.current));
            states.RemoveState(SpecialStateID.NextHurtIgnore);
            // Just over the second that the shatter lasts; this time nothing interrupts it and the
            // overlay goes.
            game.StepSeconds(1.1f);
            Assert.False(overlay.SuiPing.ActiveSelf);
            // Another fighter's armour is not the player's.
            Bots(game)[0].GetElement<SpecialStateElement>()!.AddTimerState(SpecialStateID.NextHurtIgnore, 20);
            Assert.False(overlay.SuiPing.ActiveSelf);
        });

    [Fact]
    public void The_players_own_scores_are_spelled_out_and_a_hit_shows_its_damage_in_the_card() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var popUp = Part<UIPVPPlayerAddScore>();
            var card = Part<UIPVPTargetInfo>();
            var (bot, other) = (Bots(game)[0], Bots(game)[1]);
            var player = Player.player.role!;
            // One bot hurting another scores for that bot, so the player's pop-up must stay
            // closed.
            other.Hurt(bot, HitMaterial.Head, new DamageArrow(bot, 5));
            Assert.False(popUp.scoreContent.ActiveSelf);

            bot.Hurt(player, HitMaterial.Head, new DamageArrow(player, 12));
            Assert.True(popUp.scoreContent.ActiveSelf);
            Assert.Contains(popUp.scoreList, item => item.ScoreType == ScoreType.Head);
            // The text describes the first entry of the list, which need not be the head hit
            // looked for above.
            Assert.Equal(UIPVPPlayerAddScore.Describe(popUp.scoreList[0]), popUp.scoreText.Text);
            Assert.Equal("-12", card.damageText.Text);

            bot.Hurt(player, HitMaterial.Body, new PoisonArrow(player, 3));
            Assert.Equal("-12", card.damageText.Text); // poison floats over the bot instead
            // The entries take turns, so the wait grows with their number: two of them would get
            // 2.6 seconds.
            game.StepSeconds(1.3f * popUp.scoreList.Count);
            Assert.False(popUp.scoreContent.ActiveSelf);
        });

    /// <summary>
    /// The result is 45 less the angle rounded to a whole number of units. With a unit of 5, 12.5
    /// is 2.5 units and rounds to 2, giving 45 - 10 = 35, while 17.5 is 3.5 units and rounds to 4,
    /// giving 45 - 20 = 25.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 15)]
    [InlineData(10, 5, 35)]
    [InlineData(12.5f, 5, 35)] // halves go to the even step
    [InlineData(17.5f, 5, 25)]
    [InlineData(0, 5, 45)]
    public void The_closing_brackets_step_in_by_the_read_out_unit(float angle, int unit, float expected) =>
        Assert.Equal(expected, UIPVPTargetCloserTip.SliderTarget(angle, unit));

    [Fact]
    public void The_brackets_close_in_on_a_rival_held_in_view_and_open_when_none_is_near() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var tip = Part<UIPVPTargetCloserTip>();
            var role = Player.player.role!;
            var aim = game.Arena.GetCtrl<BattlePlayerCtrl>()!;
            var rival = Bots(game).First(bot => !bot.isDead);
            // Turns the role and then gives the aim controller the same angles with its present
            // limits, so that the two agree on where the player looks.
            void Face(Vector3 point)
            {
                role.Transform.LookAt(point);
                aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
            }
            // Worked out afresh on each call from where the player and the rival are at that
            // moment, since the rival may be running.
            float Step() =>
                UIPVPTargetCloserTip.SliderTarget(
                    UIPVPTargetCloserTip.AngleBetween(
                        role.view.Forward,
                        rival.aiView.Transform.Position - role.view.Position
                    ),
                    tip.Unit
                );

            // Held for many frames, the brackets arrive at the step of the read-out and stay there.
            for (var frame = 0; frame < 30; frame++)
            {
                // Aimed again on each frame, because the rival may move between steps.
                Face(rival.aiView.Transform.Position);
                game.Step();
            }
            // One unit is allowed either way: a small movement of the rival can tip the rounding
            // into the next step while the brackets are still on the last one.
            Assert.InRange(tip.left!.Value, Step() - tip.Unit, Step() + tip.Unit);
            Assert.True(tip.left.Value > 0, "the brackets close in");

            // The rival's position mirrored through the player's, so the player faces directly
            // away: with the player at 2 and the rival at 5 on an axis, the point is -1.
            Face(role.Transform.Position - (rival.aiView.Transform.Position - role.Transform.Position));
            game.Step(2);
            // Another living bot may stand in the new direction and rightly hold the brackets
            // closed. They are expected at 0 only when each bot is dead or more than 45 degrees
            // off.
            if (
                Bots(game)
                    .TrueForAll(bot =>
                        bot.isDead
                        || UIPVPTargetCloserTip.AngleBetween(
                            role.view.Forward,
                            bot.aiView.Transform.Position - role.view.Position
                        ) > 45
                    )
            )
                Assert.Equal(0, tip.left.Value);
        });

    [Fact]
    public void A_match_left_with_the_brackets_closing_in_lets_go_of_its_hud_and_rivals() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            // Only weak references come back, so these variables do not themselves keep the HUD or
            // the rival alive.
            var (hud, rival) = CloseInOnARival(game);
            game.Arena.ExitBattle();
            game.WaitFor(WinName.PVPmainUI, 30);
            // The arena's lobby lets the match's windows go once it has opened.
            game.WaitUntil(() => UIController.Instance.View<UIHud>(WinName.HudUI) is null, 10, "the hud to go");
            game.Step(2);
            // The first collection finds objects with finalizers but cannot free them yet; once
            // those have run, the second collection frees them and what they held.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(hud.IsAlive, "the match's hud is still held");
            Assert.False(rival.IsAlive, "a rival of the match is still held");
        });

    // Apart, so that nothing on the test's own stack holds the match's objects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Hud, WeakReference Rival) CloseInOnARival(GameDriver game)
    {
        var tip = Part<UIPVPTargetCloserTip>();
        var role = Player.player.role!;
        var aim = game.Arena.GetCtrl<BattlePlayerCtrl>()!;
        var rival = Bots(game).First(bot => !bot.isDead);
        // Three frames are enough to start the brackets moving but leave them under way, so the
        // match is left with their animation unfinished.
        for (var frame = 0; frame < 3; frame++)
        {
            role.Transform.LookAt(rival.aiView.Transform.Position);
            aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
            game.Step();
        }
        Assert.True(tip.left!.Value > 0, "the brackets are on their way in");
        return (new(UIController.Instance.View<UIHud>(WinName.HudUI)), new(rival));
    }

    [Fact]
    public void The_angle_to_a_rival_ignores_distance_and_a_zero_length_is_no_angle()
    {
        // The second vector is 40 long and the angle is still 90, so lengths must be divided out.
        Assert.Equal(90, UIPVPTargetCloserTip.AngleBetween(Vector3.UnitZ, Vector3.UnitX * 40), 3);
        Assert.Equal(45, UIPVPTargetCloserTip.AngleBetween(Vector3.UnitZ, new Vector3(3, 0, 3)), 3);
        // A zero vector has no direction, and dividing by its length would give no usable number;
        // the function answers 0 instead.
        Assert.Equal(0, UIPVPTargetCloserTip.AngleBetween(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void A_death_shows_the_killers_card_and_a_revive_the_player_cannot_pay_for_is_disabled() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var killerCard = Part<UIRevengeInfo>();
            var rebirth = Part<UIPVPRebirth>();
            // With no diamonds any price above 0 is out of reach, which is what the check of the
            // button depends on.
            Player.player.diamond.ownCount = 0;
            var killer = Bots(game)[2];
            Player.player.role!.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, 100000));
            game.StepSeconds(1);
            Assert.True(killerCard.content.ActiveSelf);
            Assert.Equal(killer.battleRoleInfo.name, killerCard.roleNameText.Text);
            // The kill feed's lines, which tell of the same death, stay clear of the card.
            var card = killerCard.content.Rect().ScreenRect;
            var lines = Part<UIPVPKillScore>().GetAllInChildren<UIPVPAddScoreItem>().Where(line => line.Owner.IsActive);
            // Guards the next check, which would pass on an empty set of lines.
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.False(line.Owner.Rect().ScreenRect.Overlaps(card), line.Owner.Name));
            Assert.True(rebirth.RebirthContent.ActiveSelf);
            // The button is disabled exactly when the rebirth costs something; a free one stays
            // open to a player with no diamonds.
            Assert.Equal(rebirth.diamondCost > 0, !rebirth.rebirthButton.IsInteractable);
            Assert.NotEqual("", rebirth.aliveText.Text);

            // Nothing is clicked, so this is the rebirth that comes by itself with time. The
            // pattern also copes with a role that is null in between.
            game.WaitUntil(() => Player.player.role is { isDead: false }, 30, "the rebirth");
            game.Step();
            Assert.False(killerCard.content.ActiveSelf);
            Assert.False(rebirth.RebirthContent.ActiveSelf);
        });

    /// <summary>
    /// "Back now" takes the price that it shows, once, at every arena level: a level's rise pays its own diamonds
    /// before the match, and nothing gives the price back after. A premium player's free rebirth says so and takes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void Back_now_takes_the_price_that_it_shows_once_at_every_arena_level(int level, bool premium) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var arenaLevel = Player.player.PVPLevel;
            // Adds only the missing levels: from level 1, a wanted 3 adds 2 and a wanted 1 adds
            // none. It comes before the balance is read, so diamonds paid for the rise are not
            // mixed up with the price.
            if (level > arenaLevel.level)
                arenaLevel.AddLevel(level - arenaLevel.level, PVPExpLevel.AddMode.PVP);
            // Bought, as the premium window buys it: with its end.
            if (premium)
                Player.player.SetHavePVPPremiumPlus(TimeUtil.GetUtcTimeNow().AddYears(1));
            Player.player.diamond.Earn(200);
            game.EnterArena();
            var price = premium ? 0 : game.Arena.PVPLevel!.consumptionDiamond;
            // Without a premium the price must be above 0, or the checks of what was taken would
            // pass with nothing charged.
            Assert.True(premium || price > 0);
            var killer = Bots(game)[0];
            Player.player.role!.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, 100000));
            game.StepSeconds(1);
            var rebirth = Part<UIPVPRebirth>();
            Assert.Equal(premium ? Menus.Text("arena.free") : $"{price}", rebirth.diamondCount.Text);

            // Read after the level's rise, the earned diamonds and the death, so that the price is
            // the one change expected from here on.
            var before = Player.player.diamond.ownCount;
            game.Click("rebirthButton");
            game.WaitUntil(() => Player.player.role is { isDead: false }, 2, "the rebirth paid for");
            // Two more seconds after the rebirth, in which a second charge would show up.
            game.StepSeconds(2);
            Assert.Equal(before - price, Player.player.diamond.ownCount);
            // Starts the game again to show that the reduced balance was stored and not only held
            // in memory.
            game.Restart(again => Assert.Equal(before - price, Player.player.diamond.ownCount));
        });

    [Theory]
    [InlineData("0", false)]
    [InlineData("task.name", true)]
    public void A_chosen_rank_task_shows_its_value_unless_it_has_no_name(string tips, bool shown) =>
        Scenario.Run(game =>
        {
            game.Boot();
            // Set after the boot and before the arena is entered, so the task is already chosen
            // when the HUD's panel comes up. A tips value of "0" counts as having no name.
            GameData.Instance.battleShowTask = new TaskBase { tips = tips, lastScore = 7 };
            game.EnterArena();
            var panel = Part<UIBattlePVPRankListTaskUI>();
            game.StepSeconds(0.6f);
            Assert.Equal(shown, panel.content.ActiveSelf);
            // The score stands between markup tags, so the angle brackets make sure that 7 is the
            // whole number. It is written even when the panel stays hidden.
            Assert.Contains(">7<", panel.ValueText.Text);
        });

    [Fact]
    public void The_clock_turns_red_and_switches_the_music_once_in_the_last_ten_seconds() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var clock = Part<UIPVPVTimer>();
            var timer = game.Arena.GetCtrl<BattlePVPTaskCtrl>()!.task!.timer!;
            // After one frame a little under 11.5 is left and the clock shows 0:12, so seconds are
            // rounded up. In the same way 10 less one frame still shows 0:10, and by then the
            // colour and the music have changed.
            timer.remainTime = 11.5f;
            game.Step();
            Assert.Equal(("0:12", false), (clock.timerText.Text, clock.playAudio));
            Assert.Equal(clock.normalColor, clock.timerText.Color);
            timer.remainTime = 10;
            game.Step();
            Assert.Equal(("0:10", true), (clock.timerText.Text, clock.playAudio));
            Assert.Equal(clock.endColor, clock.timerText.Color);
            Assert.InRange(clock.fill!.FillAmount, 0, 0.1f);
        });

    [Fact]
    public void The_first_three_places_wear_medals_and_a_scoreboard_row_slides_to_its_new_place() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var rows = Part<UIPVPSmallRank>().dic.Values.OrderBy(row => row.info!.rank).ToList();
            Assert.All(
                rows,
                row =>
                {
                    // Ranks count from 0, so 0, 1 and 2 are the first three places. A row shows
                    // either its medal or its number, not both.
                    var medalled = row.info!.rank < 3;
                    Assert.Equal((medalled, !medalled), (row.rankImage!.Owner.IsActive, row.rankText.Owner.IsActive));
                    Assert.True(!medalled || row.rankImage.Sprite != null, "a medal is drawn");
                }
            );

            var board = Part<UIPVPDetailRank>();
            board.Show(true);
            var line = board.dic.Values.First(row => row.info!.rank == 3);
            line.OnRankChanged(3, 1);
            // The medal changes at once, before the row has begun to slide.
            Assert.True(line.rankImage!.Owner.IsActive);
            game.StepSeconds(0.4f);
            // Positions run downwards from 0, so a row moving up gains height. After 0.4 seconds
            // it must have left the place of rank 3 by more than 1 and still be below -135, short
            // of the -134.9274 where it comes to rest.
            Assert.InRange(line.rectTransform.AnchoredPosition.Y, PVPDetailRankItem.GetPos(3).Y + 1, -135);
            game.StepSeconds(0.5f);
            Assert.Equal(-134.9274f, line.rectTransform.AnchoredPosition.Y, 3);
        });

    [Fact]
    public void The_held_scoreboard_hides_the_card_of_the_rival_last_hit_that_stands_over_its_top_edge() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var card = Part<UIPVPTargetInfo>();
            var player = Player.player.role!;
            // The hit by the player is what brings up the rival's card; the check after it makes
            // sure that there is a card to hide.
            Bots(game)[0].Hurt(player, HitMaterial.Head, new DamageArrow(player, 12));
            game.Step();
            Assert.True(TextAudit.IsOnScreen(card.nameText));

            // What holding its button or key does.
            var board = Part<UIPVPDetailRank>();
            board.Show(true);
            game.Step();
            Assert.True(board.rankContent.IsActive);
            Assert.False(TextAudit.IsOnScreen(card.nameText));

            board.Show(false);
            game.Step();
            // The card comes back without another hit, so the scoreboard only covers for it while
            // it is held and does not end it.
            Assert.True(TextAudit.IsOnScreen(card.nameText));
        });
}
