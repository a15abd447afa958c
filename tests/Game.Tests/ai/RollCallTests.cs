/*
 * Puts the kinds, behaviour trees and tasks that a story level can name through whole battles,
 * where an exception is a failure. The nested classes build YAML cast lines from the tables here
 * and hand them to Live, which starts a battle, raises the alarm, kills the survivors and leaves.
 * Kinds are ticked off against AISubType, trees come from BehaviorName, and spare tasks are
 * swapped into an idle character's tree. The tables are joined and compared as text, so their
 * names must match the enums and assets exactly. The mech test stands apart and drives one tree by
 * hand.
 */
using FrameWork;
using Windage.Dev.Proving;
using Windage.Engine.Behaviours;

namespace Windage.Game.Tests;

/// <summary>Whatever a story level can name lives through a battle: calm, alarmed, and dying.</summary>
public class RollCallTests
{
    /// <summary>
    /// Ground and Air are written into the rows of both tables, so a change here alters the route
    /// of most walkers or flyers in these battles.
    /// </summary>
    private const string Ground = "route: [stand3, stand8]";
    private const string Air = "route: air2..4";

    // Those of the arena, the hunts, the monster mode, the co-op defence and the bosses have battles of their own.
    private const string OtherModes =
        "PVPAttacker KravokBoss HuntAnimal FlyZerg ScorpionBug WarriorZerg BigWarriorZerg ZergQueen MonsterModeAIFriend "
        + "GVEAIDefender Felhunter SelfDestructFelhunter BOSS_Hell_Hunter Zombie_01 Zombie_02 Youmo PoisonYoumo "
        + "BOSS_Spider_Demon BOSS_Rou_Dun";

    /// <summary>
    /// Matched as parts of tree names and with regard to case, which is why both Boss and BOSS are
    /// listed. Model_Boss03_Attack, for one, is left out of the roll call of trees by this, but
    /// runs with the PrisonWarden row of Casting.
    /// </summary>
    private const string OtherModesTrees = "PVP GVE Boss BOSS Monster JiJia Machine Bishop";

    // The keys that each kind is cast with, besides its type.
    private static readonly (string Keys, string Kinds)[] Casting =
    [
        ($"role: civilian, {Ground}", "NoneAI Hijackee Commander Guest Waiter PropSender PropReciver"),
        (
            $"role: thug, {Ground}",
            "NormalAttacker Killer HostageTaker PassengerAttacker Mercenary KillerChina LangTouRen Security MotoDriver Summoner"
        ),
        ($"role: bomber, {Ground}", "Bomberman"),
        ($"role: firebomber, {Ground}", "FireBottleMan"),
        ($"role: juggernaut, {Ground}", "AnBao"),
        ($"role: guard, look: Grulth, stats: PirateCaptain, {Ground}", "Boss_Grulth"),
        ($"role: person, camp: Enemy, look: JackalGod, stats: JackalGod, {Ground}", "Boss_Anubis"),
        ($"role: person, camp: Enemy, look: Faraday, stats: Faraday, {Ground}", "BOSS_Faraday"),
        ("role: person, camp: Enemy, look: SeaMonster, stats: SeaMonster, walks: false, at: water3", "BOSS_haiguai"),
        ($"role: person, camp: Enemy, look: WarMachine, stats: WarMachine, {Ground}", "War_Machine"),
        ($"role: person, camp: Enemy, look: RockBoss, stats: RockBoss, {Ground}", "BossMagma"),
        ($"role: person, camp: Enemy, look: ThreeHeads, stats: ThreeHeads, {Ground}", "BossAXiuLuo"),
        ($"role: guard, look: Saboteur, stats: Saboteur, tree: Model_Boss04_Attack, {Ground}", "Boss04"),
        (
            $"role: guard, look: RockCreature, stats: RockCreature, defaultBTParams: 1|Model_Idle, {Ground}",
            "Chapter12_rock Chapter12_rock_Delay"
        ),
        ($"role: guard, look: Vampire, stats: Vampire, tree: Model_Idle, {Ground}", "BOSS_Vampire"),
        ($"role: guard, look: ArmourStatue, tree: Model_Idle, {Ground}", "Armour ArmourBig"),
        ($"role: guard, look: WarMech, stats: WarMech, tree: Model_JiJia_Relax_Idel, {Ground}", "BOSS_JiJia"),
        ($"role: guard, look: Gunner, stats: Gunner, tree: None, {Ground}", "Chapter13_boss01"),
        (
            "role: vehicle, look: GunnerPickup, stats: GunnerPickup, camp: Enemy, isVehicle: false, tree: None, at: stand6",
            "C13_Boss_Pickup"
        ),
        ($"role: guard, look: Gangster, stats: Gangster, tree: None, {Ground}", "BOSS_India_GangsterBoss"),
        ($"role: guard, look: Bishop, stats: Bishop, tree: Model_Idle, {Ground}", "Boss_Bishop"),
        ($"role: mummy, {Ground}", "Mummy"),
        ($"role: shieldman, {Ground}", "VrakeSoldiers"),
        ($"role: caster, {Ground}", "YaoLingRen"),
        ($"role: general, {Ground}", "Yinbing_general"),
        ($"role: cultist, {Ground}", "Cultists"),
        ($"role: gargoyle, {Ground}", "Gargoyle"),
        ($"role: demon, {Ground}", "Satan"),
        ($"role: guard, look: Warden, stats: Warden, tree: Model_Boss03_Attack, {Ground}", "PrisonWarden"),
        ($"role: guard, look: Swordsman, stats: Swordsman, tree: Model_JDMaster_Attack, {Ground}", "JDMaster"),
        (
            $"role: bodyguard, look: Gunman, stats: CrystalGunman, tree: Model_Chapter5Boss4_Attack, {Ground}",
            "Chapter5Boss4"
        ),
        ($"role: undead, look: ZombieChief, stats: ZombieChief, tree: Model_SpecialSkill_Attack, {Ground}", "Zombie"),
        ($"role: yeti, {Ground}", "Wampa"),
        ($"role: werewolf, {Ground}", "Werewolf"),
        ($"role: reveller, {Ground}", "Claus"),
        ($"role: cow, {Ground}", "Cow"),
        ($"role: camel, {Ground}", "LuoTuo"),
        ($"role: dog, {Ground}", "Dog"),
        ($"role: bear, {Ground}", "Bear"),
        ($"role: elephant, {Ground}", "Elephant"),
        ($"role: snowman, {Ground}", "Snowman"),
        ("role: board, at: stand6", "Bazi"),
        ("role: festiveTree, at: stand6", "ShengDanShu"),
        ("role: shark, at: water3", "Shark"),
        ("role: eagle, patrol: air2..4", "AIEagle"),
        ("role: drone, patrol: air2..4", "UAV"),
        ("role: car, look: Traffic, route: road2..5", "Car"),
        ("role: tram, route: road2..5", "Train"),
        ("role: wreckable, route: road2..5", "DestructibleCar DriverlessCar"),
        ("role: ammoTruck, route: road2..5", "MilitaryTruck"),
        ("role: tank, route: road2..5", "Tank"),
        ("role: motorbike, route: road2..5", "IndiaMoto"),
        ("role: boat, route: water2..5", "Boat"),
        ("role: jetski, route: water2..5", "Jetski"),
        ($"role: helicopter, {Air}", "AIHelicopter Helicopter"),
        ($"role: airliner, {Air}", "Airliner"),
        ($"role: missile, {Air}", "Missile"),
        ("role: strafer, at: air3", "AnimationContainer HeilicopterAnimationContainer"),
        ("role: fighter, at: air3", "WarPlaneAnimationContainer"),
        ("role: vehicle, look: RaiderGunship, stats: RaiderGunship, walks: false, at: air3", "Boss02"),
    ];

    // Who runs the trees whose names hold one of these words; an armed man runs the rest.
    private static readonly (string Words, string Keys)[] Runners =
    [
        ("Elephant", $"role: elephant, {Ground}"),
        ("Dog", $"role: dog, {Ground}"),
        ("Animal", $"role: cow, {Ground}"),
        ("Eagle", "role: eagle, patrol: air2..4"),
        ("Shark", "role: shark, at: water3"),
        ("UAV", "role: drone, patrol: air2..4, cover: [air3]"),
        ("Missile", $"role: missile, {Air}"),
        ("MotoRoute", "role: motorbike, route: road2..5"),
        ("CarRoute", "role: car, route: road2..5"),
        ("Helicopter Vehicle Pickup Model_Fly", $"role: helicopter, {Air}"),
        ("Summoner", $"role: summoner, isSummoner: true, {Ground}"),
        ("SpecialAttacker SpecialSkill_Found", $"role: thug, defaultBTParams: Model_Attacker_Attack, {Ground}"),
        ("Idel2Other Idle2Other", $"role: thug, defaultBTParams: 2|Model_Evacuate, {Ground}"),
        ("", $"role: thug, {Ground}"),
    ];

    // No tree of ours needs these, but one may.
    private const string SpareTasks =
        "IfAnimalHaveNextHidePoint SeekHidePoint SerchException GetLastAIState SniperAim PretendToShoot StopAttack StartRunTimer "
        + "ShowWeapon Detonate DetonateSelf SingleShot IdleChange Evacuate HeldAiming InactiveSelf PlaySpecifiedSound WaitForTime "
        + "IfTimeUp RandomMoveToAttackPoint WarMachineRifleMove AttackPatrol IfSomethingBomb IfExceptionSoundValue IfFoundException "
        + "IfHeardSound IfPlayerFire IfHeardSomething IfEagleSeeDeadBody IfAIDead IfSeeSomeBody IfSeeAISpecialState "
        + "WaitPropReciverReady WaitPropSenderReady Protect Shapeshifting SetHideState IfAISpecialState IfHeadShot IfIsBeSummon "
        + "IfSelfDie IfHaveHideAim IfAnimalHaveException IfSeeDeadBodyException ifAttackTarget";

    // Each roll call takes minutes, so each is a class of its own, which runs beside the others.
    [RunsLong]
    public class Kinds
    {
        /// <summary>
        /// Plays one battle for each row of Casting, with one character for each kind in the row.
        /// The row of the board becomes "Bazi: { type: Bazi, killTime: -1, role: board, at: stand6
        /// }".
        /// </summary>
        [Fact]
        public void Every_kind_of_character() =>
            Scenario.Run(game =>
            {
                // Starts as the whole enum without the kinds of other modes. A kind is crossed off
                // by the class name of the character that was built, not by the name in the row,
                // so a kind that came out as some general class would stay in the set.
                var unmet = Enum.GetNames<AISubType>().Except(OtherModes.Split(' ')).ToHashSet();
                foreach (var (keys, kinds) in Casting)
                foreach (
                    var ai in Live(
                        game,
                        kinds.Split(' ').Select(kind => $"{kind}: {{ type: {kind}, killTime: -1, {keys} }}")
                    )
                )
                    unmet.Remove(ai.GetType().Name);
                // A new member of AISubType fails here, and is named in the message, until it has
                // a row in Casting or a place in OtherModes.
                Assert.Empty(unmet);
            });
    }

    [RunsLong]
    public class Trees
    {
        /// <summary>
        /// Trees that share a runner share a battle, so the number of battles depends on the rows
        /// of Runners that are used, not on the number of trees.
        /// </summary>
        [Fact]
        public void Every_tree() =>
            Scenario.Run(game =>
            {
                // A name in the enum counts if a tree asset exists for it, so names without one
                // are passed over quietly.
                var trees = Enum.GetNames<BehaviorName>()
                    .Where(tree =>
                        Assets.Exists<BehaviourTreeAsset>(BehaviorMgr.path + tree)
                        && !OtherModesTrees.Split(' ').Any(tree.Contains)
                    );
                // The first row with a matching word wins, so the order of Runners matters. A name
                // that held both Missile and Helicopter would go to the missile, whose row comes
                // first. New special cases must stand above the last row, which takes what is
                // left.
                foreach (
                    var group in trees.GroupBy(tree =>
                        Runners.First(row => row.Words.Split(' ').Any(tree.Contains)).Keys
                    )
                )
                    Live(game, group.Select(tree => $"{tree}: {{ tree: {tree}, killTime: -1, {group.Key} }}"));
            });
    }

    [RunsLong]
    public class Tasks
    {
        /// <summary>
        /// Gives each task an armed man of his own, named after it, so that the tasks run side by
        /// side in a single battle.
        /// </summary>
        [Fact]
        public void Every_spare_task() =>
            Scenario.Run(game =>
            {
                var tasks = SpareTasks.Split(' ');
                // The callback finds its task by the index of the character. This relies on the
                // cast being in the order of the lines, with nobody put in front of them.
                Live(
                    game,
                    tasks.Select(task => $"{task}: {{ role: thug, tree: Model_Idle, killTime: -1, {Ground} }}"),
                    (ai, index) =>
                    {
                        // Set before the tree is swapped, so that a task which works on a target
                        // finds one from its first run.
                        ai.AiCtrl.FightingCtrl!.Target = Player.player.role;
                        // The loop runs the task again and again with a wait of 1 in between. The
                        // succeed wrapper keeps a condition that turns out false from ending the
                        // loop.
                        ai.AiCtrl.BehavCtrl.BtInfo!.Bt.Asset = BehaviourTreeAsset.Parse(
                            $"loop: [succeed: {tasks[index]}, wait: 1]"
                        );
                        // The man was cast with Model_Idle, which gives him the tree info used
                        // here. Play then starts the asset that was just put in.
                        ai.AiCtrl.BehavCtrl.BtInfo.Bt.Play();
                    }
                );
            });
    }

    [Fact]
    public void A_mech_walks_its_attack_points_to_and_fro() =>
        Scenario.Run(game =>
        {
            // The sketch is there for its record: a guard with three attack points, 3 apart, from
            // which the mech below is built by hand.
            var record = new Sketch(game)
                .Begin("it: { role: guard, at: stand3, tree: Model_Idle, cover: [stand3, stand3+3/0, stand3+6/0] }")
                .AiInfo;
            // The pathIndex of 7 lies beyond the three points, so the walk must cope with an index
            // that is out of range. The global prefix is needed because, inside this namespace,
            // Game means Windage.Game.
            var mech = new global::Game.Monster.AI.BOSS_JiJia(record, null) { pathIndex = 7 };
            mech.LoadView(null);
            game.Step(5);
            var tree = mech.AiCtrl.BehavCtrl.BtInfo!.Bt;
            // The tree is this one task, so it stops when a point is reached, and each Play covers
            // one leg of the walk.
            tree.Asset = BehaviourTreeAsset.Parse("MoveToNextAttackPoint");

            // The mech turns back at the last point and again at the first. Wrapping round would
            // give 0 after 2, not 1.
            foreach (var point in new[] { 1, 2, 1, 0, 1 })
            {
                tree.Play();
                // Gives the tree a step to run in before IsRunning is read. Otherwise the wait
                // could end before the leg has begun.
                game.Step();
                game.WaitUntil(() => !tree.IsRunning, 10);
                Assert.InRange(Vector3.Distance(mech.Place, record.attackPoints![point].pos), 0, 0.3f);
            }
        });

    // An exception in any of them fails the scenario.
    private static List<AIBase> Live(GameDriver game, IEnumerable<string> lines, Action<AIBase, int>? prepare = null)
    {
        var sketch = new Sketch(game);
        sketch.Begin(string.Join('\n', lines));
        // A copy, so that it holds those cast at the start, whatever is added to or taken from the
        // battle's own list later. The caller still reads it after the battle has been left.
        List<AIBase> cast = [.. AIBattle.Cast];
        // Runs before time is advanced here, so the prepared trees get the whole calm spell too.
        foreach (var (index, ai) in cast.Index())
            prepare?.Invoke(ai, index);
        // The battle has three spells: 4 seconds of calm, 9 after the alarm and 2 for the dying.
        game.StepSeconds(4);
        sketch.Alarm();
        game.StepSeconds(9);
        // Passes over those who have died or left by now, so BeDead is called on the living.
        foreach (var ai in cast.Where(ai => ai is { isDead: false, destroyed: false }))
            ai.BeDead();
        game.StepSeconds(2);
        // The next batch starts a battle of its own, so this one has to be closed first.
        game.LeaveBattle();
        return cast;
    }
}
