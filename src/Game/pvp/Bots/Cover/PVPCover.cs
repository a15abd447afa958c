using Windage.Engine.Navigation;
using Windage.Engine.Physics;

namespace Game.Monster.AI;

/// <summary>
/// Finds where an arena fighter can take cover: a walkable spot a few strides away with something solid between it
/// and the threat at the height of a crouching body, close enough to duck behind.
/// </summary>
public static class PVPCover
{
    private static readonly float[] Rings = [3, 5, 7, 10, 13, 16, 19];
    private const int Bearings = 16;
    private const float SampleReach = 1.5f;
    private const float CrouchHeight = 0.9f;
    private const float StandHeight = 1.55f;

    /// <summary>How far from the spot the sheltering obstacle may stand.</summary>
    public const float ShelterReach = 4.5f;

    /// <summary>The nearest sheltered spot at least <paramref name="minStep"/> away from <paramref name="from"/>.</summary>
    public static bool TryFind(Vector3 from, Vector3 threat, float minStep, out Vector3 spot)
    {
        var start = Rng.Range(0f, 360f);
        foreach (var ring in Rings)
            for (var i = 0; i < Bearings; i++)
            {
                var bearing = float.DegreesToRadians(start + i * 360f / Bearings);
                var probe = from + new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing)) * ring;
                if (!NavMesh.Sample(probe, SampleReach, out var ground))
                    continue;
                if (Vector3.Distance(ground.Flat(), from.Flat()) < minStep || !IsSheltered(ground, threat))
                    continue;
                spot = ground;
                return true;
            }
        spot = from;
        return false;
    }

    /// <summary>Whether a crouching body at the spot is hidden from the threat by something close in front of it.</summary>
    public static bool IsSheltered(Vector3 ground, Vector3 threat)
    {
        var low = ground + Vector3.UnitY * CrouchHeight;
        if (!PhysicsQuery.Linecast(low, threat, out var hit, Util.BuildLayer, triggers: false))
            return false;
        return hit.Distance <= ShelterReach;
    }

    /// <summary>Whether a standing body at the spot sees the threat over its cover.</summary>
    public static bool CanPeek(Vector3 ground, Vector3 threat) =>
        !PhysicsQuery.Linecast(ground + Vector3.UnitY * StandHeight, threat, out _, Util.BuildLayer, triggers: false);
}
