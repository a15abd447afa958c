namespace FrameWork;

/// <summary>Gives its renderer another material in the scenes that it lists.</summary>
public sealed class ScenesMaterialModifier : Component
{
    public Dictionary<SceneName, Material> config = [];

    protected override void Started()
    {
        if (SceneController.Instance.CurrentScene is { } scene && config.TryGetValue(scene.name, out var material))
            Require<Renderer>().Material = material;
    }
}

/// <summary>Shows an object in the scenes that it lists.</summary>
public sealed class ScenesModelModifier : Component
{
    public Dictionary<SceneName, SceneObject> config = [];

    protected override void Started()
    {
        if (SceneController.Instance.CurrentScene is { } scene)
            config.GetValueOrDefault(scene.name)?.SetActive(true);
    }
}

/// <summary>Sets how often physics steps while its scene is in use.</summary>
public sealed class PhysicsUpdateRate : Component
{
    public int updatesPerSecond = 60;

    protected override void Started() => Time.FixedDelta = 1f / Math.Max(1, updatesPerSecond);
}
