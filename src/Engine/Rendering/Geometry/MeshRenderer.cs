namespace Windage.Engine.Rendering;

/// <summary>Draws a mesh in one call: rigidly at its object, or bent by <see cref="Bones"/>.</summary>
public class MeshRenderer : Renderer
{
    // A copy of the object shares a mesh that was given, and builds its own otherwise.
    [Bind, Shared]
    private Mesh? _given;
    private Mesh? _built;

    /// <summary>Asking for it builds it, where a subclass makes its mesh on demand.</summary>
    [RuntimeOnly]
    public Mesh? Mesh
    {
        get => _given ?? (_built ??= BuildMesh());
        set => (_given, _built) = (value, null);
    }

    /// <summary>Whether <see cref="Mesh"/> has been given or built, so that asking for it builds nothing.</summary>
    protected bool HasMesh => _given is not null || _built is not null;

    /// <summary>What the vertices' bone numbers stand for. A missing or inactive bone hides its vertices.</summary>
    [RuntimeOnly]
    public Transform?[] Bones { get; set; } = [];

    public bool CastsShadows { get; set; } = true;

    /// <summary>A promise that the object stays put, which lets it be batched. Moving it ends that.</summary>
    public bool IsStatic { get; set; }

    public override Bounds Bounds =>
        Mesh is not { } mesh ? Bounds.Around(Transform.Position, Vector3.Zero)
        : Bones.Length > 0 ? BoundsOfBones(mesh)
        : mesh.Bounds.Transformed(Transform.WorldMatrix);

    internal DrawItem? Item { get; set; }

    /// <summary>A number that changes when the object or any of its bones moves, shows or hides.</summary>
    internal uint Placement
    {
        get
        {
            var sum = Transform.Version;
            foreach (var bone in Bones)
                sum += bone is { Owner.IsActive: true } ? bone.Version + 1 : 0;
            return sum;
        }
    }

    /// <summary>
    /// Writes the mesh as its bones now hold it into <paramref name="into"/>, in the space whose world matrix is
    /// <paramref name="space"/>, so that a collider can meet the pose. False, and nothing written, without bones.
    /// </summary>
    public bool BakePose(Mesh into, Matrix4x4 space)
    {
        if (Mesh is not { } mesh || Bones.Length == 0 || !Matrix4x4.Invert(space, out var toSpace))
            return false;
        var poses = new Matrix4x4[Bones.Length];
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i]?.WorldMatrix ?? Transform.WorldMatrix;
            var bind = i < mesh.BindPoses.Length ? mesh.BindPoses[i] : Matrix4x4.Identity;
            poses[i] = bind * bone * toSpace;
        }
        var source = mesh.Vertices;
        var baked = new Vertex[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var vertex = source[i];
            var first = poses[Math.Min((int)vertex.Bone, poses.Length - 1)];
            var second = poses[Math.Min((int)vertex.SecondBone, poses.Length - 1)];
            var weight = vertex.SecondWeight;
            vertex.Position = Vector3.Lerp(
                Vector3.Transform(vertex.Position, first),
                Vector3.Transform(vertex.Position, second),
                weight
            );
            var normal = Vector3.Lerp(
                Vector3.TransformNormal(vertex.Normal, first),
                Vector3.TransformNormal(vertex.Normal, second),
                weight
            );
            vertex.Normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : vertex.Normal;
            baked[i] = vertex;
        }
        into.Set(baked, mesh.Indices);
        return true;
    }

    /// <summary>Called when the mesh is first wanted, which a headless run may never do. May set <see cref="Bones"/>.</summary>
    protected virtual Mesh? BuildMesh() => null;

    protected override void Enabled() => RenderWorld.Current.Add(this);

    protected override void Disabled() => RenderWorld.Current.Remove(this);

    private Bounds BoundsOfBones(Mesh mesh)
    {
        var boxes = mesh.BoneBounds;
        var bounds = Bounds.Empty;
        for (var i = 0; i < Math.Min(Bones.Length, boxes.Length); i++)
            if (Bones[i] is { Owner.IsActive: true } bone)
                bounds = bounds.Including(boxes[i].Transformed(bone.WorldMatrix));
        return bounds.IsEmpty ? Bounds.Around(Transform.Position, Vector3.Zero) : bounds;
    }
}
