namespace FrameWork;

/// <summary>Something with health.</summary>
public interface IBiology
{
    float hp { get; }
    float MaxHp { get; }
    bool isDead { get; }
    Transform view { get; }
    bool destroyed { get; }

    /// <summary>A positive value hurts and a negative one heals.</summary>
    void ChangeHp(float value);
}
