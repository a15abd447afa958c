namespace Windage.Engine.Physics;

/// <summary>
/// A component that hears when a collider on its object, or of its object's body, overlaps another while one of the
/// two is a trigger. One of them must belong to a <see cref="Rigidbody"/> (a kinematic one will do) or be a hit box.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    /// <summary>Not called when the other collider has been switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>A component that hears when a moving body touches something solid; both sides are told.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    /// <summary>Called every fixed step, also while the body lies still.</summary>
    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}

/// <summary>A touch as one side sees it: the other's collider, and a normal that points away from that.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);
