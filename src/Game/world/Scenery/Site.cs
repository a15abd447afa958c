using Windage.Engine.Modelling;
using Windage.Engine.Navigation;

namespace FrameWork.Scenery;

/// <summary>A place while it is being laid out. Pieces speak to it in their own space.</summary>
/// <param name="root">Takes the colliders; without it there are none, unless they are kept for one.</param>
/// <param name="keepsSolids">Without a root, whether the colliders are kept to be raised on one later.</param>
public sealed class Site(Transform? root, IReadOnlyList<Stage> stages, bool keepsSolids = false)
{
    private const float DetailReach = 58,
        BusyReach = 56,
        CloseReach = 32;

    // Cosines: of the flattest angle at which a wall shows its depth, and of half a perch's view.
    private const float Grazing = 0.25f,
        InView = 0.75f;

    private readonly Dictionary<int, SceneObject> _layers = [];
    private readonly List<Bounds> _claims = [],
        _reserved = [];
    private readonly Sightline[] _sightlines = [.. stages.Select(stage => new Sightline(stage))];
    private readonly Dictionary<object, int> _turns = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private readonly List<SolidBox>? _kept = root is null && keepsSolids ? [] : null;

    public Sketch Sketch { get; } = new();

    /// <summary>The live place, which holds what a piece makes of its own; none while a backdrop is laid out.</summary>
    public Transform? Root => root;

    public IReadOnlyList<Stage> Stages => stages;

    /// <summary>The colliders laid out without a root, in order, where they are kept.</summary>
    public IReadOnlyList<SolidBox> KeptSolids => _kept ?? [];

    /// <summary>Works in a nested space until the result is disposed.</summary>
    public Scope At(Vector3 position, float yaw = 0, float roll = 0)
    {
        var scope = new Scope(this, _placement);
        _placement =
            Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0, yaw, roll))
            * Matrix4x4.CreateTranslation(position)
            * _placement;
        return scope;
    }

    public Vector3 ToPlace(Vector3 point) => Vector3.Transform(point, _placement);

    public void Solid(
        Vector3 min,
        Vector3 max,
        string surface = Surfaces.Stone,
        int layer = Layers.Building,
        NavRole nav = NavRole.Auto
    )
    {
        if (root is null && _kept is null)
            return;
        var box = new SolidBox(
            layer,
            ToPlace((min + max) / 2),
            max - min,
            Quaternion.CreateFromRotationMatrix(_placement),
            surface,
            nav
        );
        if (root is null)
            _kept!.Add(box);
        else
            Raise(root, box, _layers);
    }

    /// <summary>Raises colliders kept by a site without a root on a live place, as its own layout would have.</summary>
    public static void Raise(Transform root, IReadOnlyList<SolidBox> solids)
    {
        Dictionary<int, SceneObject> layers = [];
        foreach (var box in solids)
            Raise(root, box, layers);
    }

    private static void Raise(Transform root, SolidBox box, Dictionary<int, SceneObject> layers)
    {
        if (!layers.TryGetValue(box.Layer, out var node))
            layers[box.Layer] = node = new SceneObject(Layers.NameOf(box.Layer), root) { Layer = box.Layer };
        node.Add(
            new BoxCollider
            {
                Center = box.Center,
                Size = box.Size,
                Rotation = box.Rotation,
                Surface = box.Surface,
                Nav = box.Nav,
            }
        );
    }

    /// <summary>Keeps a drawing for when the place is first seen.</summary>
    public void Draw(Action<MeshBuilder> drawing, bool castsShadows = true) =>
        Sketch.Add(_placement, drawing, castsShadows);

    /// <summary>A light that shines after dark.</summary>
    public void Lamp(Vector3 position, Color color, float range, float intensity = 0.7f) =>
        Sketch.AddLamp(ToPlace(position), color, range, intensity);

    public void Put(SceneryProp prop, Vector3 position, float yaw = 0, Color? tint = null, float scale = 1)
    {
        using (At(position, yaw))
            prop.Lay(this, tint, scale);
    }

    /// <summary>Puts a prop down unless it would stand on claimed ground or hide a stage from its perch.</summary>
    public void PutIfClear(SceneryProp prop, Vector3 position, float yaw = 0, Color? tint = null, float scale = 1)
    {
        var reach = new Vector3(prop.Room.X, 0, prop.Room.X) * scale;
        if (
            IsClearOf(_claims, position - reach, position + reach)
            && Headroom(position - reach, position + reach) > position.Y + prop.Room.Y * scale
        )
            Put(prop, position, yaw, tint, scale);
    }

    /// <summary>Keeps generated buildings and street furniture off a patch of ground.</summary>
    public void Claim(Vector3 min, Vector3 max) => _claims.Add(Footprint(min, max));

    /// <summary>Keeps generated buildings off a patch of ground, but lets props stand on it.</summary>
    public void Reserve(Vector3 min, Vector3 max) => _reserved.Add(Footprint(min, max));

    public bool CanBuildOn(Vector3 min, Vector3 max) => IsClearOf(_claims, min, max) && IsClearOf(_reserved, min, max);

    private bool IsClearOf(List<Bounds> patches, Vector3 min, Vector3 max)
    {
        var patch = Footprint(min, max).Expanded(-0.05f);
        foreach (var other in patches)
            if (other.Intersects(patch))
                return false;
        return true;
    }

    /// <summary>How high something on a patch may rise before it hides a stage from its perch.</summary>
    public float Headroom(Vector3 min, Vector3 max)
    {
        var (patch, lowest) = (Footprint(min, max), float.MaxValue);
        foreach (var sightline in _sightlines)
            lowest = Math.Min(lowest, sightline.HeightOver(patch));
        return lowest - _placement.Translation.Y;
    }

    /// <summary>Whether a wall at the origin, facing -Z, is seen closely enough to be worth its small details.</summary>
    public bool IsWatched()
    {
        var (origin, outward) = (_placement.Translation, Vector3.TransformNormal(-Vector3.UnitZ, _placement));
        foreach (var stage in stages)
        {
            Vector3 toStage = (stage.At - origin) with { Y = 0 },
                toPerch = (stage.Perch - origin) with { Y = 0 };
            var isFaced = Vector3.Dot(toPerch.Normalized(), outward) > Grazing;
            var isAhead = Vector3.Dot(toPerch.Normalized(), (toPerch - toStage).Normalized()) > InView;
            if (isFaced && isAhead && Math.Min(toStage.Length(), toPerch.Length()) < DetailReach)
                return true;
            if (Vector3.Dot(toStage, outward) > 0 && toStage.Length() < CloseReach)
                return true;
        }
        return false;
    }

    public bool IsNearStage() =>
        stages.Any(stage => ((stage.At - _placement.Translation) with { Y = 0 }).Length() < BusyReach);

    /// <summary>The items of a list in turn, so that neighbours never get the same one.</summary>
    public T NextOf<T>(IReadOnlyList<T> items) =>
        items[(_turns[items] = _turns.GetValueOrDefault(items, -1) + 1) % items.Count];

    private Bounds Footprint(Vector3 min, Vector3 max)
    {
        var box = new Bounds(min, max).Transformed(_placement);
        return new(box.Min with { Y = -1 }, box.Max with { Y = 1 });
    }

    /// <summary>Leaves a nested space when disposed.</summary>
    public readonly struct Scope(Site site, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => site._placement = outer;
    }
}

/// <summary>A collider of a place, in the place's own space, on its layer's node.</summary>
public readonly record struct SolidBox(
    int Layer,
    Vector3 Center,
    Vector3 Size,
    Quaternion Rotation,
    string Surface,
    NavRole Nav
);
