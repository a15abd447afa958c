namespace FrameWork;

/// <summary>Where a boss appears and where he then walks to fight from.</summary>
public sealed class PosAndAttackPos
{
    public Vector3 spawnPos;
    public Vector3 attackPos;
}

/// <summary>The relocating boss's three places on the stage, each a spot to appear at and one to fight from.</summary>
public sealed class Boss04MonoConfig : Component
{
    private static readonly string[] PointNames =
    [
        "Left_Pos",
        "Left_Attack",
        "Center_Pos",
        "Center_Attack",
        "Right_Pos",
        "Right_Attack",
    ];

    public PosAndAttackPos left = new(),
        center = new(),
        right = new();

    public Transform? pos1,
        pos2,
        pos3,
        pos4,
        pos5,
        pos6;

    private Vector3[] Stored =>
        [left.spawnPos, left.attackPos, center.spawnPos, center.attackPos, right.spawnPos, right.attackPos];

    protected override void Started()
    {
        var points = PointNames.Select(name => Transform.FindDescendant(name)).ToArray();
        (pos1, pos2, pos3, pos4, pos5, pos6) = (points[0], points[1], points[2], points[3], points[4], points[5]);
        foreach (var (point, at) in points.Zip(Stored))
            point?.Position = at;
    }

    /// <summary>Keeps where the six points stand now.</summary>
    public void SetPos()
    {
        Vector3 At(Transform? point, Vector3 fallback) => point?.Position ?? fallback;
        (left.spawnPos, left.attackPos) = (At(pos1, left.spawnPos), At(pos2, left.attackPos));
        (center.spawnPos, center.attackPos) = (At(pos3, center.spawnPos), At(pos4, center.attackPos));
        (right.spawnPos, right.attackPos) = (At(pos5, right.spawnPos), At(pos6, right.attackPos));
    }
}
