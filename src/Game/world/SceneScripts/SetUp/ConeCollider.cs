namespace FrameWork;

/// <summary>Gives its object a convex cone along +Z, with the apex at the object: a field of view, say.</summary>
public sealed class ConeCollider : Component
{
    private const int Sides = 12;

    /// <summary>Half the opening, in degrees.</summary>
    public float m_angle = 45;
    public float m_distance = 1;
    public bool m_isTrigger;

    /// <summary>Keeps the cone's size whatever its ancestors' scales.</summary>
    public bool m_isFixScale = true;

    protected override void Created()
    {
        var (centre, radius) = (Vector3.Forward * m_distance, m_distance * MathF.Tan(m_angle * Maths.DegToRad));
        var rim = Enumerable
            .Range(0, Sides)
            .Select(side => centre + Rotations.FromEuler(0, 0, side * 360f / Sides) * Vector3.Right * radius);
        Vertex[] corners =
        [
            .. rim.Append(Vector3.Zero)
                .Append(centre)
                .Select(corner => new Vertex(corner, Vector3.Forward, Color.White)),
        ];
        int[] faces =
        [
            .. Enumerable
                .Range(0, Sides)
                .SelectMany(side => new[] { (side + 1) % Sides, side, Sides, side, (side + 1) % Sides, Sides + 1 }),
        ];
        if (m_isFixScale && Transform.Parent is { } parent)
            Transform.LocalScale = Vector3.One / parent.WorldScale;
        Owner.Add(
            new MeshCollider
            {
                Mesh = new Mesh(corners, faces),
                IsConvex = true,
                IsTrigger = m_isTrigger,
            }
        );
    }
}
