namespace FrameWork;

/// <summary>Killed by anything but a hit on the body.</summary>
public sealed class Environmentalkiller() : KillWayBase(KillWay.Environmentalkiller)
{
    public override bool IsTrue() => hitObject is null;
}

/// <summary>Shot in the head.</summary>
public sealed class ThroughHead() : KillWayBase(KillWay.ThroughHead)
{
    public override bool IsTrue() => hitObject?.hitMaterial == HitMaterial.Head;
}

/// <summary>Shot in the trunk.</summary>
public sealed class ThroughBody() : KillWayBase(KillWay.ThroughBody)
{
    public override bool IsTrue() => hitObject?.hitMaterial == HitMaterial.Body;
}

/// <summary>Shot in an arm or a leg.</summary>
public sealed class LimbsKill() : KillWayBase(KillWay.LimbsKill)
{
    public override bool IsTrue() =>
        hitObject?.hitMaterial
            is HitMaterial.ArmL
                or HitMaterial.ArmR
                or HitMaterial.Arm
                or HitMaterial.LegL
                or HitMaterial.Leg
                or HitMaterial.LegR;
}

/// <summary>Struck by the player's falcon.</summary>
public sealed class EagleKill() : KillWayBase(KillWay.EagleKill)
{
    public override bool IsTrue() => attackObject is Eagle;
}

/// <summary>Killed from afar. Earns no bonus at present.</summary>
public sealed class Remotekill() : KillWayBase(KillWay.Remotekill)
{
    private const float Far = 35;

    public override bool IsTrue() =>
        LevelWorld.PlayerRole is { } role
        && Vector3.Distance(role.Transform.Position, AI.aiView.Transform.Position) > Far;
}

/// <summary>Killed by the surroundings before suspecting anything. Earns no bonus at present.</summary>
public sealed class AccidentalDeath() : KillWayBase(KillWay.AccidentalDeath)
{
    public override bool IsTrue() =>
        hitObject is null && AI.state is not (AIState.Alert or AIState.Attack or AIState.Warning);
}

/// <summary>Killed while idling or on patrol. Earns no bonus at present.</summary>
public sealed class HiddenKill() : KillWayBase(KillWay.HiddenKill)
{
    public override bool IsTrue() => AI.AiCtrl?.BehavCtrl?.CurrentState is AIState.Idle or AIState.Patrol;
}

/// <summary>A way that has a row but no rule, and so never applies.</summary>
public sealed class FastShotKill() : KillWayBase(KillWay.FastShotKill)
{
    public override bool IsTrue() => false;
}
