namespace Windage.Game.Tests.Battle;

public static class TestLevels
{
    /// <summary>A cut-scene, an entry, a briefing, a wave that comes one at a time, a walk, and a last shot.</summary>
    public const string ThreeNodes = """
        place: Miami
        stage: quay
        order: level.100101.order
        brief: level.100101.brief
        stars: [HeadKillSomeBody 1, NAmmoVictory 1]
        ambient:
          passer: { role: civilian, route: patrol1..4, every: [2, 3], tree: Model_Idle }
        nodes:
          - player: { enter: Rope, CGAnimatorName: kaichang }
            countdown: 60
            cast:
              lookout: { role: target, at: stand8, tree: Model_Idle, NodeHandle: Delete }
              witness: { role: civilian, at: stand1, tree: Model_Idle }
          - cast:
              wave: { role: target, key: false, at: stand4, tree: Model_Idle, delay: 0.5, copies: 2, every: [0.5, 0.5], atOnce: 1 }
            win: KillNumberEnemy 2
          - player: { path: [perch+1/0] }
            cast:
              boss: { role: target, at: stand3, tree: Model_Idle }
        """;

    /// <summary>One target and one bystander, with further keys of the caller's.</summary>
    public static string OneNode(string keys = "") =>
        $$"""
            place: Miami
            stage: quay
            cast:
              courier: { role: target, at: stand8, tree: Model_Idle }
              clerk: { role: civilian, at: stand1, tree: Model_Idle }
            lose: NonTargetNPCDeath
            {{keys}}
            """;
}
