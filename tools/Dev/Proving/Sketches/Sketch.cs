using System.Reflection;
using FrameWork;
using FrameWork.Art;
using FrameWork.Levels;

namespace Windage.Dev.Proving;

/// <summary>
/// A short mission on the quay and what must happen in it, step by step. Tests play every sketch, and
/// <c>./dev shot sketch:NAME</c> pictures one. Each public method of the collections below is a sketch.
/// </summary>
public sealed class Sketch(GameDriver game)
{
    private List<AIItem> _rows = [];

    public static IReadOnlyDictionary<string, Action<Sketch>> All { get; } =
        new[]
        {
            typeof(RouteSketches),
            typeof(VehicleSketches),
            typeof(FightSketches),
            typeof(PropSketches),
            typeof(PlayerSketches),
            typeof(BossSketches),
        }
            .SelectMany(collection => collection.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .ToDictionary(method => method.Name, method => method.CreateDelegate<Action<Sketch>>());

    public GameDriver Game => game;

    /// <summary>Called before each frame that the sketch waits through.</summary>
    public Action? OnFrame { get; init; }

    /// <summary>Called with each step that has come true.</summary>
    public Action<string>? OnStep { get; init; }

    /// <summary>Whom a camera should follow; at first, the first of the cast.</summary>
    public AIBase? Subject { get; set; }

    public Role Marksman => Player.player.role!;

    public AIBase this[string name] => Find(name) ?? throw game.Failure($"{name} is not in the battle");

    public AIBase? Find(string name) => LevelWorld.Character(_rows.Find(row => row.mark == name)!.UID);

    /// <summary>Starts the mission, and gives the first of its cast. Nothing but the player's death ends it.</summary>
    /// <remarks>It takes the lines of a level's <c>cast</c>, and the entries of its <c>props</c> and <c>player</c> between commas.</remarks>
    public AIBase Begin(string cast, string props = "", string player = "")
    {
        Enter(cast, props, player);
        game.BeginFight();
        return Subject = this[_rows[0].mark!];
    }

    /// <summary>The same, but returns as the start steps begin.</summary>
    public void Enter(string cast, string props = "", string player = "")
    {
        var mission = game.EnterMission(
            levelYaml: $$"""
            place: Miami
            stage: quay
            silenced: true
            win: NTimeSkip 900
            props: { {{props}} }
            player: { {{player}} }
            cast:
              {{cast.ReplaceLineEndings("\n  ")}}
            """
        );
        _rows = mission.levelData!.nodeInfos[0].aiInfo.aiItems;
    }

    public void Until(string what, Func<bool> isSo, float seconds = 20)
    {
        game.WaitUntil(
            () =>
            {
                OnFrame?.Invoke();
                return isSo();
            },
            seconds,
            what
        );
        OnStep?.Invoke(what);
    }

    /// <summary>It must be so when the seconds have passed.</summary>
    public void After(float seconds, string what, Func<bool> isSo)
    {
        var end = Time.Elapsed + seconds;
        Until(what, () => Time.Elapsed >= end && isSo(), seconds + 0.5f);
    }

    /// <summary>The player shoots the first prop of a kind.</summary>
    public void Shoot<T>()
        where T : Component => game.Shoot(Any<T>()!.Require<Windage.Engine.Physics.Collider>());

    /// <summary>Sounds the alarm as an unsilenced shot does.</summary>
    public void Alarm() => game.Story.isAfterPlayerFire = true;

    /// <summary>Kills with a bullet in the head, wherever the victim is.</summary>
    public static void Kill(AIBase victim) => victim.Hurt(1, victim.aiView.humanHead, null, Vector3.UnitZ);

    public static bool Shows(EffectName effect) =>
        LevelWorld.Effects!.battleEffect.Exists(each =>
            each.Owner.IsActive && each.Owner.Name.StartsWith($"{effect}", StringComparison.Ordinal)
        );

    /// <summary>The first component of a kind in the battle.</summary>
    public static T? Any<T>()
        where T : Component => Scenes.FindComponents<T>().FirstOrDefault();
}
