namespace Windage.Engine.Animation;

/// <summary>Sits on a state of an <see cref="AnimatorController"/>. Every animator has its own copy.</summary>
public abstract class StateCallback
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }

    internal StateCallback Copy() => (StateCallback)MemberwiseClone();
}
