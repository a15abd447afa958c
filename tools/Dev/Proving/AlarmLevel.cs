using FrameWork;

namespace Windage.Dev.Proving;

/// <summary>A silenced mission in which a missed shot and a body set off a guard, a shopper and a target with a car.</summary>
public sealed class AlarmLevel
{
    private const string Source = """
        place: Miami
        stage: quay
        silenced: true
        order: level.100101.order
        brief: level.100101.brief
        cast:
          guard: { role: guard, look: Guard, patrol: [patrol1, patrol2], pause: 1, killTime: 8 }
          victim: { role: guard, look: Trooper, at: patrol1+7/9, tree: Model_Idle }
          shopper: { role: civilian, look: Shopper, at: patrol3 }
          target:
            role: target
            look: Boss
            at: patrol3-2/0
            tree: Model_NPC_RouteMoveFlee
            gait: Run_Flee
            isDriver: true
            route: [road3+0/-1.6: [idle Drive_Car, CompleteInteract car, LoadNPC car]]
          car: { role: car, look: Sedan, tree: Model_NPC_RouteMove, route: [road3: WaitingInteract, road4, road5: vanish] }
        win: KillKeyAI
        """;

    private readonly GameDriver _game;

    public AlarmLevel(GameDriver game) => (_game = game).StartMission(levelYaml: Source);

    public AIBase Guard => AIBattle.Cast[0];
    public AIBase Victim => AIBattle.Cast[1];
    public AIBase Shopper => AIBattle.Cast[2];
    public AIBase Target => AIBattle.Cast[3];
    public AIBase Car => AIBattle.Cast[4];

    /// <summary>Fires into the ground, and waits for the bullet.</summary>
    public void Miss(Vector3 spot)
    {
        var gun = Player.player.role!.gun!;
        _game.AimAt(spot);
        gun.Fire(Screen.Centre);
        gun.StopFire();
        _game.StepSeconds(0.5f);
    }
}
