/*
 * Takes tip objects with offsets; no call keeps state, so clearing needs no earlier registration.
 */
namespace FrameWork;

public class BreakableTipIconController : Singleton<BreakableTipIconController>
{
    public void RegistTipIcon(Transform tipObj, Vector3 Offset) { }

    public void UnRegistAll() { }

    public void RemoveAll() { }
}
