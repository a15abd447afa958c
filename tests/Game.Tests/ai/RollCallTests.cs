using FrameWork;
using Windage.Dev.Proving;

namespace Windage.Game.Tests;

/// <summary>Whatever a story level can name lives through a battle: calm, alarmed, and dying.</summary>
public class RollCallTests
{
    private const string Ground = "route: [stand3, stand8]";
    private const string Air = "route: air2..4";

    // Those of the arena, the hunts, the monster mode and the bosses have battles of their own.
    private const string OtherModes =
        "PVPAttacker KravokBoss HuntAnimal FlyZerg ScorpionBug WarriorZerg BigWarriorZerg ZergQueen MonsterModeAIFriend";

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
        ($"role: mummy, {Ground}", "Mummy"),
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

    [Fact]
    public void Every_kind_of_character() =>
        Scenario.Run(game =>
        {
            var cast = Casting.SelectMany(row => row.Kinds.Split(' ').Select(kind => (Kind: kind, row.Keys))).ToList();
            Assert.Empty(
                Enum.GetNames<AISubType>().Except(OtherModes.Split(' ')).Except(cast.Select(each => each.Kind))
            );

            var lived = Live(game, cast.Select(each => $"{each.Kind}: {{ type: {each.Kind}, {each.Keys} }}"));

            Assert.Equal(cast.Select(each => each.Kind), lived.Select(ai => ((object)ai).GetType().Name));
        });

    [Fact]
    public void Every_tree() =>
        Scenario.Run(game =>
            Live(
                game,
                from tree in Enum.GetNames<BehaviorName>()
                where Assets.Exists<Windage.Engine.Behaviours.BehaviourTreeAsset>(BehaviorMgr.path + tree)
                let runner = Runners.First(row => row.Words.Split(' ').Any(tree.Contains))
                select $"{tree}: {{ tree: {tree}, {runner.Keys} }}"
            )
        );

    // An exception in any of them fails the scenario.
    private static List<AIBase> Live(GameDriver game, IEnumerable<string> lines)
    {
        var sketch = new Sketch(game);
        sketch.Begin(string.Join('\n', lines));
        List<AIBase> cast = [.. AIBattle.Cast];
        game.StepSeconds(5);
        sketch.Alarm();
        game.StepSeconds(12);
        Assert.False(game.Story.battleEnd);
        foreach (var ai in cast.Where(ai => ai is { isDead: false, destroyed: false }))
            ai.BeDead();
        game.StepSeconds(6);
        return cast;
    }
}
