using FrameWork;

namespace Windage.Dev.Proving;

/// <summary>A silenced mission in which a missed shot and a body set off a guard, a crowd and a target.</summary>
public sealed class AlarmLevel
{
    private const string Source = """
        place: Miami
        stage: quay
        silenced: true
        order: level.100101.order
        brief: level.100101.brief
        cast:
          guard: { role: guard, look: Guard, patrol: [patrol1, patrol2], pause: 1, killTime: 4 }
          victim: { role: guard, look: Trooper, at: patrol1+7/9, tree: Model_Idle }
          shopper: { role: civilian, look: Shopper, at: patrol3 }
          target: { role: target, look: Boss, at: patrol3-2/0 }
        win: KillKeyAI
        """;

    private readonly GameDriver _game;

    public AlarmLevel(GameDriver game) => (_game = game).StartMission(levelYaml: Source);

    public AIBase Guard => AIBattle.Cast[0];
    public AIBase Victim => AIBattle.Cast[1];
    public AIBase Shopper => AIBattle.Cast[2];
    public AIBase Target => AIBattle.Cast[3];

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
