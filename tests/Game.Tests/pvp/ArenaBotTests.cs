/*
 * Checks the arena's opponents: their odds of hitting, how their difficulty follows the player's
 * cups, the cover they can find, and what hurting, killing or removing one does. The hit-chance
 * theory calls a static function with plain numbers; the other tests run inside Scenario.Run,
 * whose driver builds the game and steps its time. The arena tests take the player from
 * Player.player.role and the opponents from the arena's BattlePVPAIController, so EnterArena has
 * to come before either is read. Hits are dealt by calling Hurt, OnHurt or a hit box directly,
 * which keeps aim and chance out of the results.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Pvp;

public class ArenaBotTests
{
    /// <summary>
    /// The first row is the base for the others: 0.575 is 1.15 times the chance of 0.5. Against it
    /// the far shot keeps 0.65 (0.374), a recent hurt halves it (0.2875) and a running target
    /// leaves 0.45 (0.259). In the last row 0.9 times 1.15 would be 1.035, so the result is held at
    /// 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 3, 99, false, 0.575f)] // close, aim settled for a shot
    [InlineData(0.5f, 10, 1, 99, false, 0.35f)] // the first shot at a new target
    [InlineData(0.5f, 150, 3, 99, false, 0.374f)] // the far end of the range
    [InlineData(0.5f, 10, 3, 0.5f, false, 0.2875f)] // just hit
    [InlineData(0.5f, 10, 3, 99, true, 0.259f)] // a running target
    [InlineData(0.9f, 10, 9, 99, false, 0.95f)] // never a sure thing
    public void A_bots_shot_lands_less_often_far_off_at_first_when_hit_and_at_a_runner(
        float chance,
        float distance,
        int shots,
        float sinceHurt,
        bool moving,
        float expected
    ) => Assert.Equal(expected, PVPAim.HitChance(chance, distance, shots, sinceHurt, moving), 3);

    [Fact]
    public void Higher_cups_meet_opponents_of_harder_difficulty_rows() =>
        Scenario.Run(game =>
        {
            // The three cup counts must fall in three different ranks, or the comparison of means
            // below would say nothing about rank.
            Assert.Equal(
                [1, 4, 6],
                new[] { 0, 1500, 4000 }.Select(cups => (int)RankSystem.Instance.CheckPlayerRankInfo(cups).rank)
            );
            // Averages the difficulty within a line-up and then over twenty line-ups, so that one
            // uneven draw does not decide the order of low, mid and high.
            float Mean(int cups, bool camp)
            {
                // The line-up builders take no argument, so the cups have to be set on the player
                // before they are called.
                Player.player.SetCupNum(cups);
                var sum = 0f;
                for (var i = 0; i < 20; i++)
                    sum += (camp ? PVPAIMatch.InitPVPCampAIInfos() : PVPAIMatch.InitPVPAIInfos()).Average(p =>
                        (float)p.diff
                    );
                return sum / 20;
            }
            foreach (var camp in new[] { false, true })
            {
                var (low, mid, high) = (Mean(0, camp), Mean(1500, camp), Mean(4000, camp));
                Assert.True(low < mid && mid < high, $"camp {camp}: {low} {mid} {high}");
            }
        });

    [Theory]
    [InlineData(100002)]
    [InlineData(100003)]
    [InlineData(100004)]
    [InlineData(100005)]
    [InlineData(100006)]
    [InlineData(100007)]
    public void Every_corner_of_a_map_has_cover_from_the_middle_within_a_few_strides(int map) =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena(map);
            var level = arena.GetCtrl<BattlePVPSpawnerController>()!;
            var middle = new Vector3(0, 1.4f, 0);
            var bare = new List<Vector3>();
            // Bare points are gathered over the whole map before anything is asserted, so the
            // message lists them together. Finding a spot is not enough: it must also be sheltered
            // from the middle, which is tested only when TryFind has succeeded and filled it in.
            foreach (var group in arena.PVPLevel!.levelInfo.pointGroups)
            foreach (var point in group.spawnPoints)
                if (!PVPCover.TryFind(point.point, middle, 2.5f, out var spot) || !PVPCover.IsSheltered(spot, middle))
                    bare.Add(point.point);
            Assert.True(bare.Count == 0, $"no cover on {map} near {string.Join(", ", bare)}");
        });

    [Fact]
    public void A_full_block_stops_a_poison_tick_as_it_stops_a_shot_and_lets_a_fixed_hit_through() =>
        Scenario.Run(game =>
        {
            var (_, player, bot) = EnterWithFirstBot(game);
            // Each side takes a turn behind the block, so the rule is checked for the player's
            // role and for a bot's.
            foreach (var (shielded, attacker) in new (IRole, IRole)[] { (player, bot), (bot, player) })
            {
                shielded.GetElement<SpecialStateElement>()!.AddTimerState(SpecialStateID.FullBlock, 20);
                // One reading serves both checks: the poison must leave it unchanged, so the fixed
                // hit that follows is measured from the same hp under the same block.
                var before = shielded.hp;
                shielded.Hurt(attacker, HitMaterial.Body, new PoisonArrow(attacker, 3));
                Assert.Equal(before, shielded.hp);
                shielded.Hurt(attacker, HitMaterial.Body, new DamageArrow(attacker, 3));
                Assert.True(shielded.hp < before, $"{shielded} takes a fixed hit through its block");
            }
        });

    [Fact]
    public void A_bot_that_is_shot_flinches_with_its_weapons_hit_clip() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var bot = arena.GetCtrl<BattlePVPAIController>()!.curAIList.Cast<PVPAttacker>().First();
            var clips = bot.AiCtrl.AnimCtrl;

            // Called on the animation controller itself, so no damage is dealt, and the clip has
            // to be playing by the time the call returns, as no frame is stepped before the
            // checks.
            Assert.True(clips.OnHurt(HitMaterial.Body));
            Assert.True(AnimController.IsFlinch(clips.IsPlayingAnimFullName), clips.IsPlayingAnimFullName);
            Assert.NotNull(clips.currentPlayingState);
            // The playing name is a full name that may carry more in front of the clip's own, so
            // only its end is compared.
            Assert.EndsWith(bot.GetHurtAnim(HitMaterial.Body)!, clips.IsPlayingAnimFullName);
        });

    [Fact]
    public void Bots_run_between_covers_during_a_match_and_stay_on_their_feet() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var bots = arena.GetCtrl<BattlePVPAIController>()!.curAIList.Cast<PVPAttacker>().ToList();
            var starts = bots.ToDictionary(bot => bot, bot => bot.aiView.Transform.Position);
            var ran = new HashSet<PVPAttacker>();
            for (var second = 0; second < 60; second++)
            {
                // Movement is sampled once a simulated second, so a run that starts and ends
                // between two samples is not seen. The set counts a bot once however often it is
                // caught running.
                game.StepSeconds(1);
                foreach (var bot in bots)
                    if (bot.isMoving)
                        ran.Add(bot);
            }
            Assert.True(ran.Count >= 3, $"only {ran.Count} bots moved");
            // Compares the start with the place after the full minute; one bot that ended farther
            // than 2.5 away is enough, while the height below is checked for each bot.
            Assert.Contains(bots, bot => Vector3.Distance(starts[bot], bot.aiView.Transform.Position) > 2.5f);
            Assert.All(bots, bot => Assert.InRange(bot.aiView.Transform.Position.Y, -1, 8));
        });

    [Fact]
    public void A_bot_shot_dead_in_the_arena_is_thrown_down_as_hard_as_a_body_can_be() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var player = Player.player.role!;
            var bot = arena.GetCtrl<BattlePVPAIController>()!.curAIList.Cast<PVPAttacker>().First();
            game.Step();

            bot.Hurt(player, HitMaterial.Body, new DamageArrow(player, bot.hp * 10));
            Assert.True(bot.isDead);
            var puppet = bot.aiView.Puppet!;
            // Keeps the highest speed of any muscle over six frames, since the peak need not fall
            // on the first frame after the death.
            var fastest = 0f;
            for (var frame = 0; frame < 6; frame++)
            {
                game.Step();
                fastest = MathF.Max(fastest, puppet.Muscles.Max(muscle => muscle.Rigidbody.Velocity.Flat().Length()));
            }
            // The struck part takes the full share of a throw at the cap, well over the cap itself; a story death's
            // push, forty times over, leaves it under.
            Assert.True(fastest > 1.5f * Windage.Engine.Physics.Ragdoll.FastestThrow, $"thrown at {fastest}");
        });

    // The opponents leave the map at the result; a poison of theirs that ran on would kill the player after the match,
    // with a death camera flying to a poisoner that is no longer there.
    [Fact]
    public void A_poison_ends_with_its_match() =>
        Scenario.Run(game =>
        {
            var (arena, player, poisoner) = EnterWithFirstBot(game);
            var states = player.GetElement<SpecialStateElement>()!;
            // Half a second left on the match's own timer lets the match end by running out,
            // instead of the test forcing a result.
            arena.GetCtrl<BattlePVPTaskCtrl>()!.task!.timer!.remainTime = 0.5f;
            states.AddPoisonState(poisoner, 30, player.MaxHp * 10);
            game.WaitUntil(() => arena.IsResult, 5, "the match's time to run out");

            // Gives a poison that was still running time to tick. Survival alone would not show
            // that it is gone, so the state is checked as well.
            game.StepSeconds(3);
            Assert.False(player.isDead, "the player died of a poison after the match had ended");
            Assert.False(states.ContentState(SpecialStateID.Poison));
        });

    // The card of the rival who killed the player stays up while he is dead, and a language chosen meanwhile (the
    // settings can be opened from the question at Esc) writes it again.
    [Fact]
    public void The_killers_card_speaks_a_language_chosen_while_it_shows() =>
        Scenario.Run(game =>
        {
            var (_, player, bot) = EnterWithFirstBot(game);
            player.Hurt(bot, HitMaterial.Body, new DamageArrow(bot, player.MaxHp * 10));
            game.StepSeconds(1);
            var weapon = ((PVPBattleRoleInfo)bot.battleRoleInfo).weaponInfo!;
            var (chapter, name) = (
                game.Node("arenaRevenge/content/chapterText").Get<TextLabel>()!,
                game.Node("arenaRevenge/content/weaponNameText").Get<TextLabel>()!
            );
            var texts = LanguageController.Instance;
            // Both helpers read at the moment of the call: this one the labels, Expected the texts
            // of the current language. The old text therefore has to be stored before the language
            // changes.
            string Written() => $"{chapter.ShownText} / {name.ShownText}";
            string Expected() =>
                $"{texts.GetContent("Equip020").Replace("{0}", weapon.showchapter, StringComparison.Ordinal)} / {texts.GetContent(weapon.name)}";
            Assert.Equal(Expected(), Written());
            var before = Written();

            texts.ChangeLanguage("Germany");
            game.Step();
            // Without this, texts that happen to be the same in both languages would let the next
            // check pass with no rewrite.
            Assert.NotEqual(before, Written());
            Assert.Equal(Expected(), Written());
        });

    // The opponents leave the map at the result or a leave, and a shot already on its way may still meet the boxes of a
    // body that goes at the frame's end.
    [Fact]
    public void A_rival_taken_off_the_map_takes_no_shot_still_on_its_way() =>
        Scenario.Run(game =>
        {
            var (arena, player, bot) = EnterWithFirstBot(game);
            // Fetched while the view is still loaded, since the box has to be in hand before the
            // body is taken away.
            var box = bot.aiView.GetAllInChildren<HumanParticalBase>().First();
            var hp = bot.hp;
            arena.GetCtrl<BattlePVPAIController>()!.curAIList.Remove(bot);
            bot.UnloadView();

            // A late hit can arrive in two ways, by a bullet meeting the box and by damage dealt
            // straight to the bot, and neither may change its hp. The second that follows gives a
            // delayed effect time to show.
            box.OnHit(new Bullet(player, 50, Vector3.UnitZ, WeaponType.CompositeArch), default);
            bot.Hurt(player, HitMaterial.Head, new DamageArrow(player, 50));
            game.StepSeconds(1);
            Assert.Equal(hp, bot.hp);
            Assert.False(bot.isDead);
        });

    [Fact]
    public void A_killer_that_has_left_the_match_leaves_the_death_camera_where_the_player_stood() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var player = Player.player.role!;
            var bots = arena.GetCtrl<BattlePVPAIController>()!.curAIList;
            var killer = bots[0];
            // Taken off the map as the result takes the opponents, its shot still on the way.
            bots.Remove(killer);
            killer.UnloadView();
            // Read before the fatal hit, because this is the place the death camera is compared
            // with afterwards.
            var eye = player.camera.environCamera.camera.Transform.Position;

            player.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, player.MaxHp * 10));
            game.StepSeconds(2);
            // The hit counts although its dealer is unloaded; without the death there would be no
            // death camera to check.
            Assert.True(player.isDead);
            var camera = ((PVPPlayerRoleFunc)player.playerRoleFunc).GetDieCamera();
            Assert.True(camera.Owner.ActiveSelf, "the death camera shows");
            Assert.Equal(eye, camera.Transform.Position);
        });

    /// <summary>
    /// Enters the arena first, because the player's role and the opponents are read from the match.
    /// The bot is the first of the controller's list, which must not be empty.
    /// </summary>
    private static (BattlePVPController Arena, Role Player, AIBase Bot) EnterWithFirstBot(GameDriver game)
    {
        var arena = game.EnterArena();
        return (arena, Player.player.role!, arena.GetCtrl<BattlePVPAIController>()!.curAIList[0]);
    }
}
