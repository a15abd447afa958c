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
    private EarlyMerge? _mergedAhead;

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
    /// Merges on a worker the meshes of the shown models at and below a node that have none yet, as their nodes stand
    /// now, so that their first drawing only takes them. A model whose nodes change before then merges again itself, and
    /// a mistake is left for its drawing to report.
    /// </summary>
    public static Task MergeAhead(Transform root)
    {
        List<EarlyMerge> merges = [];
        foreach (var model in root.Owner.GetAllInChildren<Model>())
            if (
                model is { IsEnabled: true, _hasHandedOver: false, _mergedAhead: null, HasMesh: false }
                && model.TryCollect(out var pieces, out _)
            )
                merges.Add(model._mergedAhead = new EarlyMerge(pieces, model.Owner.Name, model.Still));
        if (merges.Count == 0)
            return Task.CompletedTask;
        ShapeScript.ReadyForWorkers();
        return Background.Run(() =>
        {
            try
            {
                foreach (var merge in merges)
                    merge.Make();
            }
            finally
            {
                // A drawing must never wait for a merge that a fault has ended.
                foreach (var merge in merges)
                    merge.GiveUp();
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
        var ahead = _mergedAhead;
        _mergedAhead = null;
        try
        {
            if (!TryCollect(out var pieces, out var bones))
                throw new ContentException(
                    new SourceLine(Transform.Path),
                    $"more than {Mesh.MaxBones} nodes have shapes: make the model still, or split it"
                );
            Bones = bones;
            return ahead?.Take(pieces) ?? Merge(pieces, Owner.Name, Still);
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

    // Reads, from the nodes as they stand, what the mesh is merged from and the bones that its parts hang on. False
    // where there are more bones than a mesh can hold.
    private bool TryCollect(out Piece[] pieces, out Transform[] bones)
    {
        List<(Shapes Shapes, Matrix4x4 Placement)> found = [];
        Collect(Transform, Matrix4x4.Identity, found);
        List<Transform> carriers = [];
        if (!Still)
            foreach (var (shapes, _) in found)
                if (CarrierOf(shapes) is var carrier && !carriers.Contains(carrier))
                    carriers.Add(carrier);
        if (carriers.Count > Mesh.MaxBones)
        {
            (pieces, bones) = ([], []);
            return false;
        }
        bones = carriers is [var only] && only == Transform ? [] : [.. carriers];
        pieces = new Piece[found.Count];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (shapes, placement) = found[i];
            pieces[i] = new Piece(
                shapes.Script!,
                (byte)Math.Max(0, carriers.IndexOf(CarrierOf(shapes))),
                Still ? placement : Matrix4x4.Identity,
                shapes.Tint ?? Tint
            );
        }
        return true;
    }

    // The merge reads nothing of the nodes, so that a worker can make it.
    private static Mesh Merge(Piece[] pieces, string name, bool still)
    {
        ModelPart[] parts =
        [
            .. pieces.Select(piece => new ModelPart(
                piece.Script,
                piece.Script.Geometry,
                piece.Bone,
                piece.Placement,
                piece.Tint
            )),
        ];
        return Runtime
            .Get<ModelCache>()
            .Meshes.GetOrMake(
                parts,
                () =>
                {
                    var mesh = Build(parts, part => part.Geometry, name);
                    // Scenery is batched and drawn whole; what moves gets a lighter stand-in for afar.
                    if (!still)
                    {
                        var distant = Build(parts, part => part.Script.DistantGeometry, name);
                        // Only ever drawn, and its bounds are the whole mesh's: the card's copy is all it needs.
                        distant.MayLetGoOfVertices = true;
                        if (distant.TriangleCount < mesh.TriangleCount * MostOfDistant)
                            mesh.Distant = distant;
                    }
                    return mesh;
                }
            );
    }

    private static Mesh Build(ModelPart[] parts, Func<ModelPart, MeshBuilder> geometryOf, string name)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            (builder.Bone, builder.Placement) = (part.Bone, part.Placement);
            builder.Append(geometryOf(part), part.Tint);
        }
        return builder.Build(name);
    }

    private static Transform CarrierOf(Shapes shapes) => shapes.Carrier ?? shapes.Transform;

    // One node's share of a merge, as read from the nodes.
    private readonly record struct Piece(ShapeScript Script, byte Bone, Matrix4x4 Placement, Color? Tint);

    // A merge begun on a worker from the nodes as they stood, which holds its mesh until the first drawing takes it: the
    // cache of merged meshes alone would let it go.
    private sealed class EarlyMerge(Piece[] pieces, string name, bool still)
    {
        private readonly TaskCompletionSource<Mesh?> _mesh = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Make()
        {
            try
            {
                _mesh.TrySetResult(Merge(pieces, name, still));
            }
            catch (ContentException)
            {
                GiveUp();
            }
        }

        public void GiveUp() => _mesh.TrySetResult(null);

        /// <summary>The mesh, if the nodes are as they were; null if they have changed or the merge failed.</summary>
        public Mesh? Take(Piece[] now) =>
            now.AsSpan().SequenceEqual(pieces) ? _mesh.Task.GetAwaiter().GetResult() : null;
    }
}
