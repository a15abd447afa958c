/*
 * Pairs freezing with unfreezing by order number; the returned tween is null, so check before
 * chaining.
 */
namespace FrameWork.Battle;

public class BattleTimerCtrl
{
    public Tween? FreezeEnvironment(
        float target,
        int order,
        bool includePlayer,
        Curve? curve,
        float duationTime,
        Action? completeCallBack
    ) => null;

    public void UnFreezeEnvironment(int order) { }
}
