namespace FrameWork;

/// <summary>Takes hits from another role.</summary>
public interface IRoleHurt
{
    void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow);
}

/// <summary>The points of a body that shooters and cameras aim at.</summary>
public interface IRoleView
{
    Transform GetHeadPoint();
    Transform GetChestPoint();
}

/// <summary>A fighter: the player or an AI.</summary>
public interface IRole : IBiology, IDisposable, IRoleHurt
{
    IBattleRoleInfo battleRoleInfo { get; }
    IRoleView roleView { get; }

    /// <summary>The first attached element that is a <typeparamref name="T"/>.</summary>
    T? GetElement<T>()
        where T : class;

    void InitBirthProperty();

    /// <summary>Heals, and never kills.</summary>
    void AddHp(int value);
}
