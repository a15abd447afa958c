using Game.Monster.AI;

namespace FrameWork;

/// <summary>Puts the player on a stand drawn at random and the team-mates on the others, in the level's order.</summary>
public sealed class GVEInitDefenderPosition : GVEProcess
{
    // The player stands half a metre up on a stand, and the role is its eye, as in every mode; at the lift alone the
    // eye was at a team-mate's knee, and the crystal's altar hid the field behind it.
    private const float PlayerLift = 0.5f;
    private const float PitchLimit = 70;

    private Routine? routine;

    public override IBattleEnumProcess Run()
    {
        routine = GamePlay.Instance.StartRoutine(Placing());
        return this;
    }

    private IEnumerator Placing()
    {
        var defenders = Registry?.defenderList ?? [];
        yield return Wait.Until(() => defenders.TrueForAll(ai => ai is not IComplete { IsComplete: false }));
        foreach (var defender in defenders)
            if (defender is GVEAIDefender mate)
                GVEMatchSystem.Instance.FitPortrait(mate);
        if (Layout is not { } layout || layout.defenderPos.Count == 0)
        {
            Done();
            yield break;
        }
        var positions = new List<Vector3>(layout.defenderPos);
        var rotations = new List<Vector3>(layout.defenderRotate);
        while (rotations.Count < positions.Count)
            rotations.Add(Vector3.Zero);
        var slots = Enumerable.Range(0, positions.Count).ToList();
        var k = Rng.Range(0, positions.Count);
        if (Player.player.role is { } role)
        {
            // The stand's roll is left out, so that the player's horizon stays level.
            role.SetPosDir(
                positions[k] + (PlayerLift + Scenery.Stage.EyeHeight) * Vector3.UnitY,
                new Vector3(rotations[k].X, rotations[k].Y, 0)
            );
            var look = role.view.EulerAngles;
            Battle
                .GetCtrl<BattlePlayerCtrl>()
                ?.SetReferenceLine(
                    new Vector3(Positive(look.X), Positive(look.Y), Positive(look.Z)),
                    new Vector2(float.MinValue, float.MaxValue),
                    new Vector2(-PitchLimit, PitchLimit)
                );
        }
        if (!GVETest.Instance.isOnTest)
        {
            slots.RemoveAt(k);
            positions.RemoveAt(k);
            rotations.RemoveAt(k);
        }
        for (var i = 0; i < defenders.Count && i < positions.Count; i++)
        {
            var defender = defenders[i];
            if (defender.view.Exists())
                defender.view.Transform.SetPositionAndRotation(
                    positions[i],
                    Rotations.FromEuler(new Vector3(0, rotations[i].Y, 0))
                );
            if (defender.battleRoleInfo is GVEDefenderBattleRoleInfo info)
                info.positionIndex = slots[i];
        }
        Done();
    }

    private static float Positive(float degrees) => ((degrees % 360) + 360) % 360;

    public override void Dispose() => routine?.Stop();
}
