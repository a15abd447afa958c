namespace FrameWork;

/// <summary>Shows one of a vehicle's bodies at random, where each is a renderer.</summary>
public class RandomCar : Component
{
    public void RandomChangeMesh()
    {
        if (Bodies() is not { Count: > 0 } bodies)
            return;
        var chosen = Rng.Pick(bodies);
        foreach (var body in bodies)
            body.SetActive(body == chosen);
        Get<VehicleTransform>()?.Render = chosen.GetInChildren<Renderer>(includeInactive: true);
    }

    protected override void Started() => RandomChangeMesh();

    // Those who sit in it are no bodies of its own.
    protected virtual IReadOnlyList<SceneObject> Bodies() =>
        [
            .. GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Where(mesh => mesh.Owner != Owner && mesh.GetInParent<AITransform>() is null or VehicleTransform)
                .Select(mesh => mesh.Owner),
        ];
}

/// <summary>Shows one of the listed bodies at random.</summary>
public sealed class C13RandomCar : RandomCar
{
    public SceneObject[] randomObj = [];

    protected override IReadOnlyList<SceneObject> Bodies() => randomObj;
}
