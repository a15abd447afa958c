namespace FrameWork;

/// <summary>Hands something that was carried over to physics.</summary>
public static class LooseItem
{
    private static readonly Vector3 HandSize = new(0.12f, 0.2f, 0.2f);

    public static void Release(SceneObject item, Vector3 force, bool detach = true)
    {
        if (detach)
            item.Transform.SetParent(null);
        // What was only ever meant to be looked at would hang in the air.
        if (item.GetInChildren<Collider>() is null)
            item.Add(new BoxCollider { Size = HandSize });
        if (item.GetInChildren<Rigidbody>() is null)
            item.Add(new Rigidbody { Mass = 3 });
        if (item.Layer == Layers.NPC)
            item.SetLayerRecursively(Layers.IgnoreRaycast);

        foreach (var collider in item.GetAllInChildren<Collider>())
            collider.IsEnabled = true;
        foreach (var body in item.GetAllInChildren<Rigidbody>())
        {
            (body.UseGravity, body.Constraints, body.IsKinematic) = (true, BodyConstraints.None, false);
            body.AddForce(force);
        }
    }
}
