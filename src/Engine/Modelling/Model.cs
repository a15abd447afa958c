using Windage.Engine.Content;
using Windage.Engine.Rendering;

namespace Windage.Engine.Modelling;

/// <summary>
/// Draws the <see cref="Shapes"/> at and below its node, down to the next model, as one mesh in which
/// each node is a bone. The mesh is merged when first wanted, and shared by bodies with the same parts.
/// </summary>
public sealed class Model : MeshRenderer
{
    // A distant stand-in that saves less than this share of the triangles is not worth a second mesh.
    private const float MostOfDistant = 0.8f;

    private bool _hasHandedOver;

    /// <summary>Bakes the nodes where they stand, so that the mesh needs no bones and can be batched.</summary>
    public bool Still
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Multiplies the shapes marked <c>tint</c>.</summary>
    public Color? Tint
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Compiles, on the calling thread, the comparison by which merged meshes are shared, which the library compiles
    /// for the parts' own type at its first use: otherwise in the frame that first draws a place, on the game thread.
    /// </summary>
    public static bool WarmUp() =>
        new ModelPart[1]
            .AsSpan()
            .SequenceEqual(new ModelPart[1]);

    /// <summary>Merges again before the next drawing. Only moving a node of a still model needs the call.</summary>
    public void Invalidate() => Mesh = null;

    /// <summary>
    /// Makes an outfit part move with a skeleton: each node's shapes follow the bone of the same name. The node may
    /// be called "on NAME", so that a search for the bone never finds the part.
    /// </summary>
    public void BindTo(Transform skeleton)
    {
        foreach (var shapes in GetAllInChildren<Shapes>(includeInactive: true))
            shapes.Carrier = skeleton
                .SelfAndDescendants()
                .FirstOrDefault(bone =>
                    (shapes.Owner.Name == bone.Name || shapes.Owner.Name == $"on {bone.Name}")
                    && bone != shapes.Transform
                    && !bone.IsWithin(Transform)
                );
        Invalidate();
    }

    /// <summary>Hands its shapes to the model above, to be drawn in that one's call, and removes itself.</summary>
    public void MergeIntoParent()
    {
        if (Of(Transform.Parent) is null)
            throw new InvalidOperationException($"{this} has no model above it.");
        _hasHandedOver = true;
        IsEnabled = false;
        Remove();
        foreach (var shapes in GetAllInChildren<Shapes>())
        {
            shapes.Tint ??= Tint;
            shapes.Rejoin();
        }
    }

    /// <summary>
    /// Builds on a worker the geometry of every shape below a node, shown or not, so that the first drawing of the models
    /// there only merges it. A mistake is left for that drawing to report.
    /// </summary>
    public static Task BuildShapesAhead(Transform root)
    {
        ShapeScript[] scripts =
        [
            .. root
                .Owner.GetAllInChildren<Shapes>(includeInactive: true)
                .Select(shapes => shapes.Script)
                .OfType<ShapeScript>()
                .Distinct(),
        ];
        ShapeScript.ReadyForWorkers();
        return Background.Run(() =>
        {
            foreach (var script in scripts)
            {
                try
                {
                    _ = script.Geometry;
                    _ = script.DistantGeometry;
                }
                catch (ContentException) { }
            }
        });
    }

    /// <summary>
    /// Leaves the shapes' geometry to the meshes made from it, as a way out of a place does before it collects: that of
    /// the place and the cast that have been left goes, and is built again if they come back.
    /// </summary>
    public static void LetGoOfGeometry() => Runtime.Get<ModelCache>().LetGoOfGeometry();

    internal static Model? Of(Transform? node) => node is null ? null : On(node) ?? Of(node.Parent);

    protected override Mesh BuildMesh()
    {
        List<(Shapes Shapes, Matrix4x4 Placement)> found = [];
        Collect(Transform, Matrix4x4.Identity, found);
        try
        {
            return Merge(found);
        }
        catch (ContentException fault)
        {
            // Left empty, so that a typing mistake is reported once and not at every frame.
            Log.Exception(fault);
            return new Mesh();
        }
    }

    private static Model? On(Transform node) => node.Get<Model>() is { _hasHandedOver: false } model ? model : null;

    private static void Collect(Transform node, Matrix4x4 placement, List<(Shapes, Matrix4x4)> found)
    {
        foreach (var component in node.Owner.Components)
            if (component is Shapes { IsEnabled: true, Script: not null } shapes)
                found.Add((shapes, placement));
        foreach (var child in node.Children)
            if (child.Owner.ActiveSelf && On(child) is null)
                Collect(
                    child,
                    Matrix4x4.CreateScale(child.LocalScale)
                        * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
                        * Matrix4x4.CreateTranslation(child.LocalPosition)
                        * placement,
                    found
                );
    }

    private Mesh Merge(List<(Shapes Shapes, Matrix4x4 Placement)> found)
    {
        List<Transform> bones = Still ? [] : [.. found.Select(part => CarrierOf(part.Shapes)).Distinct()];
        if (bones.Count > Mesh.MaxBones)
            throw new ContentException(
                new SourceLine(Transform.Path),
                $"more than {Mesh.MaxBones} nodes have shapes: make the model still, or split it"
            );
        Bones = bones is [var only] && only == Transform ? [] : [.. bones];

        ModelPart[] parts =
        [
            .. found.Select(part => new ModelPart(
                part.Shapes.Script!,
                part.Shapes.Script!.Geometry,
                (byte)Math.Max(0, bones.IndexOf(CarrierOf(part.Shapes))),
                Still ? part.Placement : Matrix4x4.Identity,
                part.Shapes.Tint ?? Tint
            )),
        ];
        return Runtime
            .Get<ModelCache>()
            .Meshes.GetOrMake(
                parts,
                () =>
                {
                    var mesh = Build(parts, part => part.Geometry);
                    // Scenery is batched and drawn whole; what moves gets a lighter stand-in for afar.
                    if (!Still)
                    {
                        var distant = Build(parts, part => part.Script.DistantGeometry);
                        if (distant.TriangleCount < mesh.TriangleCount * MostOfDistant)
                            mesh.Distant = distant;
                    }
                    return mesh;
                }
            );
    }

    private Mesh Build(ModelPart[] parts, Func<ModelPart, MeshBuilder> geometryOf)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            (builder.Bone, builder.Placement) = (part.Bone, part.Placement);
            builder.Append(geometryOf(part), part.Tint);
        }
        return builder.Build(Owner.Name);
    }

    private static Transform CarrierOf(Shapes shapes) => shapes.Carrier ?? shapes.Transform;
}
