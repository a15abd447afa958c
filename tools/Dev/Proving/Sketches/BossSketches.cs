/*
 * Plays scripted boss battles from entry to death and checks the boss's state after each blow. A
 * sketch starts a level from a line of cast text, casts the character it gets back to the boss's
 * own class, then alternates between waiting for a state and striking. Blows are dealt by calling
 * Kill, Hurt, TakeArrow or a trigger handler directly, at the moment the boss should be open or
 * closed to them. Kill is a single blow here and not certain death: a boss with more hp or a
 * shield outlives it. The order of the steps matters, since each wait relies on the phase that the
 * blow before it brought on.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using static Windage.Dev.Proving.Sketch;

namespace Windage.Dev.Proving;

/// <summary>The story's bosses through their phases: each enters, attacks, is struck where he can be, and falls.</summary>
public static class BossSketches
{
    /// <summary>
    /// Spliced into a cast entry between its braces, so it must stay a plain comma-separated list;
    /// the sketch adds type, look, stats and place after it.
    /// </summary>
    private const string Boss = "role: person, camp: Enemy, key: true, isHpBoss: true, face: player, killTime: -1";

    /// <summary>
    /// The same blow at his body is tried twice. The first leaves hp at 1 because IsDefined is
    /// still true; arrows in the left hand, the right hand and the ball bring him to his knees with
    /// IsDefined false, and then it kills.
    /// </summary>
    public static void JackalGod(Sketch s)
    {
        var god = (Boss_Anubis)
            s.Begin(
                $"god: {{ {Boss}, type: Boss_Anubis, look: JackalGod, stats: JackalGod, at: stand3, tree: Model_Idle, idle: BOSS_Anubis_idle }}"
            );
        s.Until("his entry", () => god.Plays("BOSS_Anubis_idle"));
        // An arrow is sent only once the point's canAttack is true, so this wait must come before
        // the strike on the hand.
        s.Until("the left swing, its palm aglow", () => god.leftHandPoint!.canAttack);
        Kill(god);
        s.After(0.5f, "a shot at his body wasted", () => god is { hp: 1, IsDefined: true });
        god.leftHandPoint!.TakeArrow(Arrow());
        s.Until("the left hand struck", () => god.Plays("BOSS_Anubis_left_hit") && !god.leftHandPoint.canAttack);
        s.Until("the right swing", () => god.rightHandPoint!.canAttack);
        god.rightHandPoint!.TakeArrow(Arrow());
        s.Until("the light ball charged", () => god.ballPoint!.canAttack && god.guangQiu!.IsActive);
        god.ballPoint!.TakeArrow(Arrow());
        s.Until("him on his knees", () => !god.IsDefined && god.Plays("BOSS_Anubis_skill_hit_idle"));
        Kill(god);
        s.After(1.5f, "his fall", () => god.isDead && god.Plays("BOSS_Anubis_die"));
    }

    /// <summary>
    /// Two walls and two wounds make up the fight: hp reads 2 behind the first wall, 1 once the
    /// second is lowered, and the next blow after that wall breaks kills him. Enter is used with a
    /// lookup by name because the engineer is last in the cast.
    /// </summary>
    public static void ShieldWall(Sketch s)
    {
        const string Man = "role: guard, cover: [], tree: Model_Attacker_IdleAttack, killTime: -1";
        // The pairs come first, for he calls them by their places in the cast.
        s.Enter(
            $$"""
            first1: { {{Man}}, at: stand5 }
            first2: { {{Man}}, at: stand4 }
            second1: { {{Man}}, at: stand6 }
            second2: { {{Man}}, at: stand8 }
            engineer: { {{Boss}}, type: BOSS_Faraday, look: Faraday, stats: Faraday, at: stand3, tree: Model_Idle, idle: Faraday_idle, attackAnim: Faraday_attack 1 2, summons: [first1, first2, second1, second2] }
            """,
            "wall: { kind: FaradayShield, at: stand3+0/-2.5, face: player }"
        );
        s.Game.BeginFight();
        var boss = (BOSS_Faraday)s["engineer"];
        s.Subject = boss;
        var wall = Any<FaradayShield>()!;
        s.Until("his entry behind the wall", () => wall is { IsStanding: true, hp: 3 } && boss.currentShield == 3);
        s.Until("the first pair called", () => boss.curSummons.Count == 2);
        // A copy of the first pair, kept so that the men called later can be compared with it
        // whatever becomes of curSummons.
        var first = boss.curSummons.ToList();
        Kill(boss);
        s.After(0.3f, "a shot through the wall wasted", () => boss.hp == 2);
        first.ForEach(Kill);
        // A count of 2 could still be the first pair, so the men must also be different ones.
        s.Until("the second pair called", () => boss.curSummons.Count == 2 && !boss.curSummons.Intersect(first).Any());
        BreakWall(s, wall, boss);
        Kill(boss);
        // IsStanding alone is not enough: the wall must also have come down to the ground, below
        // 0.1, before it is struck again.
        s.Until("a fresh wall lowered", () => wall.IsStanding && wall.Transform.Position.Y < 0.1f && boss.hp == 1);
        BreakWall(s, wall, boss);
        Kill(boss);
        s.After(1.5f, "his fall", () => boss.isDead && boss.Plays("Faraday_die"));
    }

    /// <summary>
    /// Striking both claws opens the eyes, and a hit on an open eye destroys it and shuts the
    /// other. Two such rounds blind the beast, and one more claw hit starts the finale with the
    /// knife.
    /// </summary>
    public static void SeaMonster(Sketch s)
    {
        var beast = (BOSS_haiguai)
            s.Begin(
                $"beast: {{ {Boss}, type: BOSS_haiguai, look: SeaMonster, stats: SeaMonster, at: water3, walks: false, tree: Model_Idle }}"
            );
        // Wounds the beast through a named part of its model, without a bullet, so a shot cannot
        // miss. The name must exist in the model, or the lookup gives null and the call throws.
        void Shoot(string part) =>
            beast.Hurt(
                1,
                beast.aiView.Transform.FindDescendant(part)!.Owner.Require<MonsterPart>(),
                null,
                Vector3.Zero
            );
        var parts = beast.aiView.GetInChildren<HaiGuaiTransform>()!;
        s.Until("the left claw rearing", () => parts.LArmTip!.IsActive);
        Shoot("eyeL");
        // The eye must survive this shot, since the claws have not been struck yet and eyeOpen is
        // false.
        s.After(0.3f, "a shot at a shut eye wasted", () => beast is { hasLEye: true, eyeOpen: false });
        Shoot("clawL");
        s.Until("the right claw rearing", () => parts.RArmTip!.IsActive && !parts.LArmTip!.IsActive);
        Shoot("clawR");
        s.Until("its eyes open", () => beast.eyeOpen && parts.LEyeTip!.IsActive && parts.REyeTip!.IsActive);
        Shoot("eyeL");
        s.Until("the left claw again", () => beast is { hasLEye: false, eyeOpen: false } && parts.LArmTip!.IsActive);
        Shoot("clawL");
        Shoot("clawR");
        s.Until("one eye left open", () => beast.eyeOpen && !parts.LEyeTip!.IsActive && parts.REyeTip!.IsActive);
        Shoot("eyeR");
        // Losing the second eye ends isAlive but not the battle; isDead follows only after the
        // claw hit, the leap and the knife.
        s.After(0.2f, "blinded", () => !beast.isAlive);
        Shoot("clawL");
        s.After(1.2f, "the leap on to its brow", () => beast.Finale.Exists());
        s.After(1.3f, "the knife between its eyes", () => beast.Finale.Exists());
        s.Until("finished with the knife", () => beast.isDead, 6);
    }

    /// <summary>
    /// Each round takes three blows: the first lowers the shield from 2 to 1 and sends him back
    /// into the smoke, the second leaves him standing bare, and the third wounds him. Two rounds
    /// kill him, so six blows count and the one into the smoke does not.
    /// </summary>
    public static void WarMachine(Sketch s)
    {
        var machine = (War_Machine)
            s.Begin(
                $"machine: {{ {Boss}, type: War_Machine, look: WarMachine, stats: WarMachine, at: stand3, cover: [stand5, stand4, stand1], tree: Model_War_Machine_FirstStage, idle: war_machine_idle 0 0 3 }}"
            );
        s.Until("his entry in the smoke", () => machine.hide && machine.smoke!.IsActive);
        Kill(machine);
        // The shield still reads 2, which shows that the smoke took the blow and not the shield.
        s.After(0.3f, "a shot into the smoke blocked", () => machine.currentShield == 2);
        for (var stage = 1; stage <= 2; stage++)
        {
            s.Until("him out of the smoke", () => !machine.hide);
            Kill(machine);
            s.Until("him back in the smoke", () => machine.hide && machine.currentShield == 1);
            s.Until("him out again", () => !machine.hide);
            Kill(machine);
            s.Until("him standing bare", () => !machine.hide && machine.Plays("war_machine_idle"));
            Kill(machine);
        }
        s.After(1.5f, "his fall", () => machine.isDead && !machine.smoke.Exists());
    }

    /// <summary>
    /// He loses one hp on each of two rides, is stunned by a shot at his arm while he lifts the
    /// stone, and is finished on a third ride by a head shot that starts the knife scene.
    /// </summary>
    public static void RockBoss(Sketch s)
    {
        const string Man = "role: guard, cover: [], tree: Model_Attacker_IdleAttack, killTime: -1";
        var rock = (BossMagma)
            s.Begin(
                $$"""
                rock: { {{Boss}}, type: BossMagma, look: RockBoss, stats: RockBoss, at: stand3, tree: Model_Idle, idle: Chapter12_BOSS_rock_idle, attackAnim: Chapter12_BOSS_rock_banshitou 3, summons: [miner1, miner2] }
                miner1: { {{Man}}, at: stand5 }
                miner2: { {{Man}}, at: stand4 }
                """
            );
        // Picks the hit box by its material, not by name; First throws if the model has no box of
        // that material.
        void Shoot(HitMaterial part) =>
            rock.Hurt(
                1,
                rock.aiView.GetAllInChildren<IHitObject>().First(box => box.hitMaterial == part),
                null,
                Vector3.Zero
            );
        for (var ride = 1; ride <= 2; ride++)
        {
            s.Until("his call", () => rock.curSummons.Count == 2 && rock.Part(3)!.IsActive, 20);
            Shoot(HitMaterial.Head);
            // On ride 1 hp must still be 3 here and 2 after the ride's head shot; on ride 2 it is
            // 2 here and 1 after. That is 4 - ride before and 3 - ride after.
            s.After(0.3f, "a head shot before the ride wasted", () => rock.hp == 4 - ride);
            // The player's place and aim are noted before the cart moves him, to prove later that
            // both are restored.
            var perch = s.Marksman.Transform.Position;
            var aim = BattleController.Instance.GetCtrl<BattlePlayerCtrl>()!.referenceLine;
            // Killing both miners sets off the ride. A copy is walked, so a death that changes
            // curSummons cannot upset the loop.
            rock.curSummons.ToList().ForEach(Kill);
            s.Until("the cart's ride", () => rock.GetAIState() is TramcarState && rock.Part(1)!.IsActive);
            Shoot(HitMaterial.Body);
            Shoot(HitMaterial.Head);
            s.After(0.3f, "a head shot that counts", () => rock.hp == 3 - ride && !rock.Part(1)!.IsActive);
            s.After(2, "riding past him", () => Vector3.Distance(s.Marksman.Transform.Position, perch) > 5);
            s.Until(
                "back on his perch, looking as he did",
                () =>
                    rock.GetAIState() is not TramcarState
                    && Vector3.Distance(s.Marksman.Transform.Position, perch) < 0.01f
                    && BattleController.Instance.GetCtrl<BattlePlayerCtrl>()!.referenceLine == aim,
                8
            );
        }
        s.Until("the stone overhead", () => rock.liftStone && rock.Part(2)!.IsActive, 20);
        Shoot(HitMaterial.Arm);
        s.Until("him reeling", () => rock.GetAIState() is ParalysisState && !rock.liftStone);
        s.Until("the last ride", () => rock.GetAIState() is TramcarState, 8);
        Shoot(HitMaterial.Head);
        s.After(
            2.45f,
            "the knife in his seam",
            () => rock.GetAIState() is QTEState { Finale: { } finale } && finale.Exists()
        );
        s.Until("his end", () => rock.isDead, 6);
    }

    /// <summary>
    /// Three heads with three hp apiece make nine wounds in all. Losing a head lowers headNub by
    /// one and, as the first fall shows, fills hp up to 3 again, so a wait must part the volleys.
    /// </summary>
    public static void ThreeHeads(Sketch s)
    {
        const string Man = "role: guard, cover: [], tree: Model_Attacker_IdleAttack, killTime: -1";
        var demon = (BossAXiuLuo)
            s.Begin(
                $$"""
                demon: { {{Boss}}, type: BossAXiuLuo, look: ThreeHeads, stats: ThreeHeads, at: stand3, walks: false, tree: Model_Idle, cover: [stand8], summons: [acolyte1, acolyte2] }
                acolyte1: { {{Man}}, at: stand5 }
                acolyte2: { {{Man}}, at: stand4 }
                """
            );
        void Wound(int times)
        {
            for (var hit = 0; hit < times; hit++)
                Kill(demon);
        }
        s.Until("his men called", () => demon.curSummons.Count == 2);
        demon.curSummons.ToList().ForEach(Kill);
        s.After(0.5f, "his men's deaths no wound to him", () => demon is { hp: 3, headNub: 3 });
        Wound(3);
        s.Until(
            "the first head fallen, the light balls thrown",
            () => demon is { headNub: 2, hp: 3 } && demon.balls.Count > 0,
            8
        );
        Wound(3);
        // TrueForAll also holds for an empty list, so it counts as well if burst balls have been
        // removed; the step before has already seen some thrown.
        s.Until(
            "the second head fallen, his flight",
            () => demon.headNub == 1 && demon.balls.TrueForAll(ball => ball.isExplode)
        );
        s.Until("the blow struck", () => demon.tweener is { IsDone: true }, 8);
        Wound(3);
        s.After(1.5f, "his fall", () => demon.isDead && !demon.head3!.IsActive);
    }

    /// <summary>
    /// Breaks a wall whose hp is 3 with three trigger calls from one arrow, then waits until it is
    /// down and the boss's shield is 0. The wall must be standing when this is called.
    /// </summary>
    private static void BreakWall(Sketch s, FaradayShield wall, BOSS_Faraday boss)
    {
        var arrow = Arrow();
        var head = arrow.Owner.Add<Windage.Engine.Physics.SphereCollider>();
        for (var hit = 0; hit < 3; hit++)
            wall.OnTriggerEnter(head);
        s.Until("the wall broken", () => !wall.IsStanding && boss.currentShield == 0);
    }

    /// <summary>
    /// A bare object with the arrow component and no collider, which is enough for TakeArrow;
    /// BreakWall adds a collider because a trigger handler takes one.
    /// </summary>
    private static ArrowBase Arrow() => new SceneObject("arrow").Add<ArrowBase>();
}
