namespace FrameWork;

/// <summary>A shot that has an owner to credit: an arrow, a bullet, or a tick of poison.</summary>
public interface IArrow : IAttackObject
{
    bool isDouble { get; }
    IArrowContainer? Container { get; set; }
    IRole? owner { get; set; }
}
