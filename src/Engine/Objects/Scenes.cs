namespace Windage.Engine;

/// <summary>The loaded scenes, side by side with a permanent one, and searches across them.</summary>
public static partial class Scenes
{
    /// <summary>The scene that is never unloaded.</summary>
    public static Scene Permanent => Current.Loaded[0];

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get => Current.Active;
        set =>
            Current.Active = value.IsLoaded
                ? value
                : throw new InvalidOperationException($"The scene {value} is not loaded.");
    }

    public static IReadOnlyList<Scene> All => Current.Loaded;

    private static State Current => Runtime.Get<State>();

    /// <summary>Adds an empty scene.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        Current.Loaded.Add(scene);
        return scene;
    }

    public static Scene? Named(string name) => Current.Loaded.Find(scene => scene.Name == name);

    /// <summary>Destroys a scene's objects at once. If it was the active scene, the permanent one takes over.</summary>
    public static void Unload(Scene scene)
    {
        if (scene == Permanent)
            throw new InvalidOperationException("The permanent scene cannot be unloaded.");
        if (Active == scene)
            Active = Permanent;
        scene.DestroyRoots();
        scene.IsLoaded = false;
        Current.Loaded.Remove(scene);
    }

    /// <summary>The first active object of a name, or at a path of names that starts at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return Objects()
            .Where(candidate => candidate.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Transform.Find(names[1])?.Owner)
            .FirstOrDefault(found => found is { IsActive: true });
    }

    public static SceneObject? FindWithTag(string tag) => Objects().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) =>
        [.. Objects().Where(candidate => candidate.Tag == tag)];

    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.Owner.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found != null);

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class =>
        [.. Roots(includeInactive).SelectMany(root => root.Owner.GetAllInChildren<T>(includeInactive))];

    /// <summary>Every object of every scene. It walks the whole world: not for per-frame code.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Roots(includeInactive)
            .SelectMany(root => root.SelfAndDescendants())
            .Select(node => node.Owner)
            .Where(candidate => includeInactive || candidate.IsActive);

    internal static void DestroyEverything()
    {
        foreach (var scene in Current.Loaded.Skip(1).Reverse().ToList())
            Unload(scene);
        Permanent.DestroyRoots();
    }

    private static IEnumerable<Transform> Roots(bool includeInactive) =>
        Current.Loaded.SelectMany(scene => scene.Roots).Where(root => includeInactive || root.Owner.IsActive);

    private sealed class State
    {
        public State() => Loaded = [Active];

        public Scene Active { get; set; } = new("Permanent");
        public List<Scene> Loaded { get; }
    }
}
