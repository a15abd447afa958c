/*
 * Builds a one-off level in YAML round a few cast entries and starts it through the GameDriver. A
 * scene's name picks its entries from a table, and they are joined into a fixed level text that
 * differs between scenes only in its cast. A caller may also hand over entries of its own and skip
 * the table. Either way it gets back the AIs that the started mission put in AIBattle.Cast.
 */
using FrameWork;

namespace Windage.Dev.Proving;

/// <summary>Small missions on the quay, each showing a kind of vehicle or beast. The one to watch is cast first.</summary>
public static class EnemyScenes
{
    /// <summary>
    /// A rider is named in `riders` but must also be cast under that name, so a scene that lists
    /// `pilot` adds this entry or, as the bike does, its own.
    /// </summary>
    private const string Pilot = "pilot: { role: thug, killTime: -1 }";

    /// <summary>
    /// Each string is one `name: { ... }` pair of a YAML flow mapping, without a trailing comma,
    /// since the pairs are joined later. Names must differ within a scene, and `decoy` is already
    /// taken.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Casts { get; } =
        new Dictionary<string, string[]>
        {
            ["car"] =
            [
                "it: { role: car, look: RedSedan, route: road3..5, riders: [pilot, mate] }",
                Pilot,
                "mate: { role: civilian }",
            ],
            ["bike"] =
            [
                "it: { role: motorbike, route: road3..5, riders: [pilot, mate] }",
                "pilot: { role: biker, killTime: -1 }",
                "mate: { role: biker, killTime: -1 }",
            ],
            ["tram"] = ["it: { role: tram, route: road3..5, riders: [pilot] }", Pilot],
            ["truck"] = ["it: { role: wreckable, route: road3..5, riders: [pilot] }", Pilot],
            ["ammo"] = ["it: { role: ammoTruck, route: road3..5, riders: [pilot] }", Pilot],
            ["tank"] = ["it: { role: tank, route: road3..5 }"],
            ["boat"] = ["it: { role: boat, route: water2..5, riders: [pilot] }", Pilot],
            ["jetski"] = ["it: { role: jetski, patrol: water2..4, riders: [pilot] }", Pilot],
            ["helicopter"] = ["it: { role: helicopter, route: air2..5, riders: [pilot] }", Pilot],
            ["airliner"] = ["it: { role: airliner, route: air1..5 }"],
            ["missile"] = ["it: { role: missile, route: air1..5 }"],
            ["drone"] = ["it: { role: drone, patrol: air2..4, cover: [air3], defaultBTParams: 4|5, killTime: 3 }"],
            ["strafer"] = ["it: { role: strafer, at: air3, face: player, riders: [pilot] }", Pilot],
            ["fighter"] = ["it: { role: fighter, at: air3, face: player, riders: [pilot] }", Pilot],
            ["eagle"] = ["it: { role: eagle, patrol: [air2, air3+0/-15, air4], idle: eagle_fly 4 }"],
            ["shark"] = ["it: { role: shark, at: water3, idle: Shark_Idle 3 }"],
            ["dog"] =
            [
                "it: { role: dog, at: stand6, tree: Model_Dog_Attack }",
                "prey: { role: ally, at: stand3, tree: Model_Idle }",
            ],
            ["elephant"] =
            [
                "it: { role: elephant, at: patrol2, tree: Model_Elephant_Melee_Attack }",
                "prey: { role: ally, at: stand8, tree: Model_Idle }",
            ],
            ["cow"] = ["it: { role: cow, patrol: [patrol1, patrol2] }"],
            ["board"] = ["it: { role: board, at: stand3 }"],
            ["rocket"] = ["it: { role: rocketeer, at: stand3, tree: Model_Attacker_IdleAttack }"],
            ["sniper"] = ["it: { role: sniper, at: stand3, tree: Model_Sniper_Attack }"],
        };

    /// <summary>
    /// An unknown scene throws KeyNotFoundException here, before any mission starts.
    /// </summary>
    public static List<AIBase> Start(GameDriver game, string scene) => Start(game, Casts[scene]);

    /// <summary>Plays a mission with this cast, and a target who must be left alive for it to go on.</summary>
    public static List<AIBase> Start(GameDriver game, IEnumerable<string> cast)
    {
        // With `$$`, single braces are YAML and double ones insert a value: the tram's two strings
        // give `cast: { it: {...}, pilot: {...}, decoy: {...} }`. An empty cast would leave a
        // comma right after the opening brace, which is not valid YAML.
        game.StartMission(
            levelYaml: $$"""
            place: Miami
            stage: quay
            silenced: true
            order: level.100101.order
            brief: level.100101.brief
            cast: { {{string.Join(", ", cast)}}, decoy: { role: target, at: pier_stand1, tree: Model_Idle } }
            """
        );
        // The list is a new one, so later changes to AIBattle.Cast do not alter it, though the AIs
        // in it are the same objects.
        return [.. AIBattle.Cast];
    }
}
