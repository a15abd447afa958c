namespace FrameWork;

/// <summary>A prop with an id in its level.</summary>
public interface IPropsObject
{
    int ID { get; set; }
}

/// <summary>A prop that can be broken by what holds it.</summary>
public interface IBroekenProp : IPropsObject
{
    void OnBroken();
}

/// <summary>A prop with a noise of its own.</summary>
public interface ISounder
{
    void CreatSound();
}

/// <summary>Something that is named as the attacker of those it hurts, but is never fired and never sticks.</summary>
public interface IBlastSource : IAttackObject
{
    bool IAttackObject.isTarget => false;
    Vector3 IAttackObject.velocity => Vector3.Zero;
    void IAttackObject.OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }
    void IAttackObject.Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
