namespace FrameWork;

/// <summary>A shot: a bullet, an arrow, or anything thrown or launched.</summary>
public interface IAttackObject
{
    /// <summary>Null for a shot without a body, such as a gun's bullet.</summary>
    SceneObject? gameObject { get; }
    bool isTarget { get; }
    Vector3 velocity { get; }

    /// <summary>How a target tells the shot that it was hit, so that an arrow can stick.</summary>
    void OnAttack(RayHit hitInfo, IHitObject[] hitObjects);

    /// <summary>Launches a shot that flies by itself, under the gravity <paramref name="g"/>.</summary>
    void Fire(Vector3 from, Vector3 dir, float speed, float g);
}
