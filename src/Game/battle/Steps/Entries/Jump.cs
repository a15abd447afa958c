namespace FrameWork;

/// <summary>Jumps down from above.</summary>
public sealed class Jump : PlayerEnter
{
    public Jump(PlayerEnterAnim anim)
        : base(anim) => AudioManager.Instance.PlayBattle("Jump");
}
