/*
 * Follows an AI through its life: building it from a record, loading its view, walking, flinching,
 * dying and being removed. It also checks the behaviour trees and clip events that run meanwhile.
 * Most tests spawn through AIYard, then step the game and look at the controllers under AiCtrl and
 * the view under aiView; the first also builds one AI by hand, with ChangeData, CreatAI and
 * LoadView in that order. Greeter, at the end, is an AI made for one test that reports a fixed
 * partner as seen.
 */
using AI.Perception;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.Levels;
using Game.Monster.AI;
using Windage.Dev.Proving;
using Windage.Engine.Physics;
using Windage.Engine.Tweening;
using AIInfo = FrameWork.AIInfo;

namespace Windage.Game.Tests;

public class AILifeTests
{
    private static Vector3 Street => AIYard.Street;

    [Fact]
    public void Every_look_spawns_whole_and_bad_records_say_what_is_wrong() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var tables = DataMgr.Instance.LevelTables;
            // Takes each row of the model table and, from the table of cars and specials, just the
            // rows filed under "AI/People", since the checks below expect a human body.
            var looks = tables
                .TbAIModelData.DataList.Select(row => row.ModelName)
                .Concat(
                    tables
                        .TbCarAndSpecialData.DataList.Where(row => row.CarAndSpecialModelRoute == "AI/People")
                        .Select(row => row.CarAndSpecialModelName)
                );
            foreach (var look in looks)
            {
                var ai = yard.Spawn(look, Street);
                Assert.Equal((1, Street), (ai.MaxHp, ai.aiView.Transform.Position));
                Assert.Same(ai, ai.aiView.humanHead!.aiBase);
                Assert.Equal("Base.Idle.Idle_Man01", ai.AiCtrl.AnimCtrl.IsPlayingAnimFullName);
            }

            var loads = 0;
            // The record is awkward on purpose: the back prop does not exist, the behaviour name
            // is in lower case, and the point has two numbers, which must read as (3, 4, 0).
            var record = new AIInfo().ChangeData(
                new AIItem
                {
                    ID = 4,
                    type = AISubType.NormalAttacker,
                    ordinaryModel = "11",
                    headProp = "Cap",
                    faceProp = "Glasses",
                    backProp = "NoSuchThing",
                    defaultBT = "model_idle",
                    createPoint = "3_4",
                }
            );
            var guard = (HumanAttacker)record.CreatAI(null);
            // Set before LoadView, so that the callback cannot be missed. The count is still 0
            // when LoadView returns, because the view finishes on a later frame.
            guard.LoadViewComplete = () => loads++;
            guard.LoadView(null);
            Assert.Equal(
                (0, BehaviorName.Model_Idle, new Vector3(3, 4, 0)),
                (loads, record.behaviorID, record.createPoint)
            );
            game.Step(10);
            Assert.Equal(1, loads);
            Assert.Same(guard, guard.aiView.HeadPoint!.Owner.GetInChildren<AIGoods>()!.owner);
            // The record did not ask for the weapon to be taken out, so the gun hangs on his back.
            Assert.Same(guard.aiView.RealBackPoint, guard.EnemyWeapon!.Transform.Parent);

            // An unknown ID must fail at once, with the ID in the message, so that the bad record
            // can be found.
            Assert.Contains(
                "9999",
                Assert.Throws<InvalidDataException>(() => new AIInfo().ChangeData(new AIItem { ID = 9999 })).Message
            );
            // A kind with no class behind it is refused when the AI is created and not later in
            // play.
            Assert.Throws<TypeLoadException>(() => new AIInfo { subType = (AISubType)1 }.CreatAI(null));
        });

    [Fact]
    public void A_walker_stops_for_a_flinch_or_a_freeze_and_then_walks_on() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var ai = yard.Spawn("Courier", Street);
            game.Step(2);
            // Sixty metres is far more than he covers here at about one metre a second, so the
            // walk cannot end by arrival.
            AIYard.Walk(ai, Street + Vector3.Left * 60);
            // Steps the game as well as measuring: each call uses up 0.3 seconds. Walking gives
            // 0.27 to 0.36, and anything under 0.15 counts as stopped.
            float Travel()
            {
                var from = ai.aiView.Transform.Position;
                game.StepSeconds(0.3f);
                return Vector3.Distance(from, ai.aiView.Transform.Position);
            }
            void AssertWalksOn()
            {
                game.StepSeconds(2);
                Assert.InRange(Travel(), 0.27f, 0.36f);
                // A playing speed of exactly 1 shows that no flinch or freeze has left the clip
                // slowed.
                Assert.Equal(
                    ("Base.Move.Walk", 1),
                    (ai.AiCtrl.AnimCtrl.IsPlayingAnimFullName, ai.AiCtrl.AnimCtrl.currentPlayingState!.Speed)
                );
                Assert.Equal(BehaviorState.RUNNING, ai.AiCtrl.BehavCtrl.BtInfo!.CurrentState);
            }

            AssertWalksOn();
            foreach (
                var (part, clip) in new[]
                {
                    (HitMaterial.Head, "Head"),
                    (HitMaterial.LegL, "Leg"),
                    (HitMaterial.Bomb, "Chest"),
                }
            )
            {
                // The second hurt lands while the first flinch is playing; it must neither change
                // the clip nor keep him from walking on afterwards.
                ai.AiCtrl.OnHurt(part);
                ai.AiCtrl.OnHurt(part);
                Assert.Equal($"Base.Hit.Hit_{clip}_Man", ai.AiCtrl.AnimCtrl.IsPlayingAnimFullName);
                Assert.True(Travel() < 0.15f);
                AssertWalksOn();
            }

            ai.ignoreHurtAnim = true;
            ai.AiCtrl.OnHurt(HitMaterial.Body);
            AssertWalksOn();

            // Two kinds of freeze overlap here, and both are lifted before he is expected to walk.
            ai.Freeze();
            ai.FreezeOnLastArrow();
            Assert.True(Travel() < 0.15f);
            ai.UnFreeze();
            ai.UnFreezeOnAfterLastArrow();
            AssertWalksOn();
        });

    [Fact]
    public void A_shot_is_predicted_then_kills_once_and_the_body_and_gun_fall() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var ai = (HumanAttacker)
                yard.Spawn(
                    "Guard",
                    Street,
                    item =>
                        (item.ID, item.type, item.isTakeOutWeapon, item.isDieWarning) = (
                            3,
                            AISubType.NormalAttacker,
                            true,
                            true
                        )
                );
            var immune = yard.Spawn("Boss", Street + Vector3.Right * 5, item => item.isInvincible = true);
            var (deaths, headShots) = (0, 0);
            EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, (_, _, _) => deaths++);
            EventCenter.Register(ConstKey.Newbie_HeadShot, () => headShots++);
            game.Step(10);

            yard.Shoot(immune, Yard.Head);
            Assert.Equal(1, immune.hp);

            // Predicts head hits until one is reckoned deadly. Just preHP falls to 0; hp stays at
            // 1 until a real shot lands.
            while (!ai.PreChangeHp(HitMaterial.Head, null)) { }
            Assert.Equal((0, 1, HitMaterial.Head), (ai.preHP, ai.hp, ai.killMaterial));
            // Shoots on into the body to show that a death is told once, however many hits follow.
            for (var shot = 0; shot < 4; shot++)
                yard.Shoot(ai, Yard.Head);
            Assert.Equal((1, AIState.Die, true), (deaths, ai.state, ai.BeHeadShot));
            Assert.Contains(AIPerception.Instance.soundPool, sound => sound.soundName == AudioName.Wail);

            game.StepSeconds(7);
            Assert.InRange(ai.aiView.HeadPoint!.Position.Y, 0, 0.45f);
            Assert.InRange(ai.EnemyWeapon!.Transform.Position.Y, -0.1f, 0.5f);
            // After the fall the animation controller is gone, and the limbs carry the tag of the
            // dead.
            Assert.Null(ai.AiCtrl.AnimCtrl);
            Assert.All(
                ai.aiView.Puppet!.GetAllInChildren<Collider>(),
                limb => Assert.Equal("DeadPeople", limb.Owner.Tag)
            );

            // One who falls off the world never lands, and is still cleared up.
            var lost = yard.Spawn("Clerk", new Vector3(900, 0, 0));
            lost.BeDead();
            // Longer than the 7 seconds that were enough for a body that lands, since this one is
            // cleared without landing.
            game.StepSeconds(17);
            Assert.Null(lost.AiCtrl.AnimCtrl);

            // A death with no hit, such as a blast's, falls on a part drawn at random, which is no head shot.
            for (var blast = 0; blast < 12; blast++)
                yard.Spawn("Clerk", Street + new Vector3(-6 - blast, 0, 0)).BeDead();
            // The one head shot is the guard's. Twelve deaths give a wrongly counted random part
            // many chances to show up.
            Assert.Equal(1, headShots);
        });

    [Fact]
    public void Removing_an_AI_at_any_moment_leaves_nothing_running() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var victim = yard.Spawn("Clerk", Street + Vector3.Right * 9);
            // Lets the victim finish loading, so that the first census does not count anything
            // passing.
            game.StepSeconds(3);
            (int, int, int) Census() =>
                (
                    TimerMgr.Instance.timerList.Count,
                    Scenes.FindComponents<AITransform>(includeInactive: true).Count,
                    Scenes.FindComponents<AIGoods>(includeInactive: true).Count
                );
            var before = Census();

            // Three ways to go: unloading the view, destroying the AI, and destroying the scene
            // object from under it.
            Action<AIBase>[] removals = [ai => ai.UnloadView(), ai => ai.Destroy(), ai => ai.aiView.Owner.Destroy()];
            foreach (var remove in removals)
            foreach (var frames in new[] { 0, 1, 5, 40 })
            {
                // Each way is tried at 0, 1, 5 and 40 frames, twelve rounds in all, so that
                // removal strikes during loading as well as after it. The steps below start a
                // timer, a turn, a wound, an interaction and a sound, so that there is something
                // to leave behind.
                var ai = yard.Spawn(
                    "AnyGuard",
                    Street,
                    item => (item.ID, item.type, item.killTime, item.headProp) = (3, AISubType.Killer, "1", "Cap")
                );
                var fight = ai.AiCtrl.FightingCtrl!;
                fight.Target = victim;
                fight.StartRunTimer();
                fight.RegistRotation();
                ai.Hurt(0.1f, null, null, Vector3.Zero);
                ai.DoResponseInteract(victim, AIEventName.AIEventBow);
                _ = new SoundInfo(AudioName.Scream, AudioType.AI, Street, 5, 100);
                game.Step(frames);
                // Kept in a local, because the tweens are looked up by this view after the AI has
                // been removed.
                var view = ai.aiView;
                remove(ai);
                AIPerception.Instance.ClearSound();
                // Longer than the killTime of 1, so a kill timer that outlived its gunman would go
                // off here and kill the victim, which the last line would catch.
                game.StepSeconds(1.5f);
                Assert.Equal(before, Census());
                Assert.Empty(Tweens.Of(view));
            }
            Assert.False(victim.isDead);
        });

    [Fact]
    public void Trees_start_paused_when_asked_and_a_stopped_one_stays_stopped() =>
        Scenario.Run(game =>
        {
            var ai = new AIYard().Spawn("Clerk", Street, item => item.isPauseBT = true);
            var trees = ai.AiCtrl.BehavCtrl;
            game.Step(3);
            Assert.False(trees.BtInfo!.Bt.IsRunning);
            trees.ContinueBehavior();
            game.Step(2);
            Assert.True(trees.BtInfo.Bt.IsRunning);

            // Thawing resumes a tree that the freeze paused, but must not start one that was
            // stopped before it.
            trees.StopBehavior();
            ai.Freeze();
            ai.UnFreeze();
            game.Step(2);
            Assert.False(trees.BtInfo.Bt.IsRunning);

            trees.SwitchBT(BehaviorName.VehicleIdle);
            game.Step(2);
            // Just one tree component may be left after the switch, so the old tree has to be
            // removed and not merely stopped.
            Assert.True(ai.ignoreDeadAnim && Assert.Single(ai.aiView.Owner.GetAll<MBehaviorTree>()).IsRunning);
        });

    [Fact]
    public void A_greeter_greets_each_partner_once_and_both_turn_back() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var guest = yard.Spawn("Lawyer", Street + Vector3.Right * 2);
            // The guest has to be spawned first, because the greeter is built with him as partner.
            var host = yard.Spawn("Clerk", Street, create: record => new Greeter(record, guest));
            List<string> gestures = [];
            foreach (var ai in new[] { host, guest })
                ai.AiCtrl.AnimCtrl.OnAnimBegin += gestures.Add;

            game.StepSeconds(1);
            // The host looks along +X to the guest and the guest along -X to him, each within
            // about 8 degrees.
            Assert.True(host.aiView.Transform.Forward.X > 0.99f && guest.aiView.Transform.Forward.X < -0.99f);
            game.StepSeconds(6);
            // Both write into one list, so 2 means one greeting each, and seven seconds bring no
            // repeat though the partner is still in sight.
            Assert.Equal(2, gestures.Count(name => name.EndsWith("AIEventSayHello", StringComparison.Ordinal)));
            Assert.All(
                [host, guest],
                ai => Assert.True(ai.aiView.Transform.Forward.Z < -0.99f && ai.AiCtrl.BehavCtrl.BtInfo!.Bt.IsRunning)
            );
        });

    /// <summary>
    /// The second part of the name decides, whatever its case. "Base.Hit" counts without a clip
    /// name, but "Base.Nowhere.Hit" has Hit in third place, "Base..Hit" has an empty second part,
    /// and "Base" and "Hit" have none.
    /// </summary>
    [Theory]
    [InlineData("Base.Hit.Hit_Head_Man", true)]
    [InlineData("Base.hit.Hit_Head_Man", true)]
    [InlineData("Base.Hit", true)]
    [InlineData("Base.Move.Walk", false)]
    [InlineData("Base.Nowhere.Hit", false)]
    [InlineData("Base..Hit", false)]
    [InlineData("Base", false)]
    [InlineData("Hit", false)]
    public void Only_a_clip_of_the_hit_group_ends_a_flinch(string name, bool flinch) =>
        Assert.Equal(flinch, AnimController.IsFlinch(name));

    [Fact]
    public void Each_begun_clip_tells_of_its_end_once_its_length_has_passed_and_none_once_its_body_is_put_away() =>
        Scenario.Run(game =>
        {
            var ai = new AIYard().Spawn("Clerk", Street);
            // Stops the tree so that it does not play clips over those begun here.
            ai.AiCtrl.BehavCtrl.BtInfo?.Bt.Stop();
            var clips = ai.AiCtrl.AnimCtrl;
            List<(string Name, double At)> ended = [];
            clips.OnAnimComplete += name =>
            {
                if (name.StartsWith("Base.Hit.", StringComparison.Ordinal))
                    ended.Add((name, Windage.Engine.Time.ElapsedExact));
            };
            // Returns the moment the clip is due to end, which is now plus its length, and checks
            // that starting it has not already told of its end.
            double Begin(string clip)
            {
                var length = clips.ReplacePlayAnim(AIAnimType.Hit, clip)!.Length;
                Assert.DoesNotContain(ended, end => end.Name.EndsWith(clip, StringComparison.Ordinal));
                return Windage.Engine.Time.ElapsedExact + length;
            }

            var head = Begin("Hit_Head_Man");
            game.Step();
            // Replaces the head clip after one frame. The head's end must still be told, at its
            // own full length and not when it was replaced.
            var leg = Begin("Hit_Leg_Man");
            game.StepSeconds(3);
            Assert.Equal(["Base.Hit.Hit_Head_Man", "Base.Hit.Hit_Leg_Man"], ended.Select(end => end.Name));
            // An end may not come early, and may be late by at most one and a half frames.
            Assert.All(
                ended.Zip([head, leg]),
                pair => Assert.InRange(pair.First.At - pair.Second, 0, 1.5 / GameDriver.FramesPerSecond)
            );

            ended.Clear();
            Begin("Hit_Head_Man");
            // Hidden before the head clip is over. Its end must be lost for good: not told during
            // the three seconds, nor after the body is shown again.
            ai.aiView.Owner.SetActive(false);
            game.StepSeconds(3);
            ai.aiView.Owner.SetActive(true);
            Begin("Hit_Leg_Man");
            game.StepSeconds(3);
            Assert.Equal("Base.Hit.Hit_Leg_Man", Assert.Single(ended).Name);
        });

    /// <summary>
    /// Its partner counts as seen at any distance or angle, so nothing here limits the greeting to
    /// one; that must come from the base class.
    /// </summary>
    private sealed class Greeter(AIInfo record, AIBase partner) : HumanBase(record, null)
    {
        public override AIBase IsSeeSpecialAI() => partner;
    }
}
