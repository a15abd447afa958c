namespace FrameWork;

/// <summary>A target that may ask for the last shot's cinematic to follow the bullet to it.</summary>
public interface IJudgeLaterArrow
{
    bool JudgeLaterArrow(IAttackObject attackObject, BulletInfo info);
}
