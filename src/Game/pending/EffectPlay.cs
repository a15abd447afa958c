/*
 * Wraps a playing effect; whoever creates one must set effect, as EffectController.Play does.
 */
namespace FrameWork.Art;

public class EffectPlay
{
    public EffectAbstract effect = null!;

    public void SetDispear(bool value) { }

    public void Recover() { }
}
