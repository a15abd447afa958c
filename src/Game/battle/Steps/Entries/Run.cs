/*
 * Starts its sound on construction, before the move is run.
 */
namespace FrameWork;

/// <summary>Runs in.</summary>
public sealed class Run : PlayerEnter
{
    public Run(PlayerEnterAnim anim)
        : base(anim) => AudioManager.Instance.PlayBattle("run1");
}
