namespace Windage.Engine.Rendering;

/// <summary>One draw call: a renderer's mesh, or a batch of static ones, as it stands this frame.</summary>
public sealed class DrawItem
{
    private Transform?[] _bones = [];
    private Matrix4x4[] _pose = [];
    private bool _isPosed;

    internal DrawItem(Mesh mesh) => Mesh = Shown = mesh;

    // A mesh whose box spans fewer pixels than this, corner to corner, is drawn with its distant stand-in.
    private const float DistantPixels = 64;

    public Mesh Mesh { get; internal set; }

    /// <summary>What is drawn for the camera that last gathered the item: the mesh or its distant stand-in.</summary>
    public Mesh Shown { get; private set; }
    public Material? Material { get; private set; }
    public Matrix4x4 World { get; private set; } = Matrix4x4.Identity;
    public Bounds Bounds { get; internal set; }
    public int Layer { get; internal set; }
    public bool CastsShadows { get; internal set; }
    public bool IsStatic { get; internal set; }
    public bool IsSkinned => _bones.Length > 0;

    /// <summary>The square of the distance to the camera that last gathered the item.</summary>
    internal float SortKey { get; set; }

    internal int MeshVersion { get; private set; }
    internal uint Placement { get; set; }
    internal StaticBatch? Batch { get; set; }

    /// <summary>For each bone, the matrix from the mesh to the world. Worked out only for bodies in view.</summary>
    public ReadOnlySpan<Matrix4x4> Pose
    {
        get
        {
            if (!_isPosed)
                WorkOutPose();
            return _pose;
        }
    }

    /// <summary>Chooses what to draw for a view that sees the item.</summary>
    internal void ChooseFor(in CameraView view) =>
        Shown =
            Mesh.Distant is { } distant
            && !IsStatic
            && Bounds.Size.Length() < DistantPixels * view.DepthOf(Bounds.Center) * view.PixelSlope
                ? distant
                : Mesh;

    internal void Follow(MeshRenderer renderer, Mesh mesh)
    {
        Mesh = Shown = mesh;
        MeshVersion = mesh.Version;
        Material = renderer.Material;
        World = renderer.Transform.WorldMatrix;
        Bounds = renderer.Bounds;
        Layer = renderer.Owner.Layer;
        CastsShadows = renderer.CastsShadows && Material is not ({ IsBlended: true } or { Shading: Shading.Water });
        _bones = renderer.Bones;
        _isPosed = false;
    }

    private void WorkOutPose()
    {
        var count = Math.Min(_bones.Length, Mesh.MaxBones);
        if (_pose.Length != count)
            _pose = new Matrix4x4[count];
        var rest = Mesh.BindPoses;
        for (var i = 0; i < count; i++)
            _pose[i] =
                _bones[i] is not { Owner.IsActive: true } bone
                    ? Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(Bounds.Center)
                : i < rest.Length ? rest[i] * bone.WorldMatrix
                : bone.WorldMatrix;
        _isPosed = true;
    }
}
