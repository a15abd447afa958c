/*
 * Keeps one flag, raised by battle results. The constructor subscribes to the events, so the owner
 * must call Dispose to end that, as UIAdsController.Init does before it builds new slots.
 */
namespace FrameWork.UIAds;

/// <summary>Holds from a won battle until the level selection closes or the slot plays.</summary>
public sealed class PassedMissionCondition : IAdsCondition, IDisposable
{
    private bool passed;

    public PassedMissionCondition()
    {
        EventCenter.Register<bool, int>(ConstKey.Event_BattleResult, OnBattleResult);
        EventCenter.Register(ConstKey.Event_CloseLevelSelectUI, OnAfterPlay);
    }

    public bool Passed() => passed;

    public void OnAfterPlay() => passed = false;

    public void Dispose()
    {
        EventCenter.Unregister<bool, int>(ConstKey.Event_BattleResult, OnBattleResult);
        EventCenter.Unregister(ConstKey.Event_CloseLevelSelectUI, OnAfterPlay);
    }

    /// <summary>
    /// A loss does not cancel an earlier win that is still waiting.
    /// </summary>
    private void OnBattleResult(bool won, int levelId) => passed |= won;
}
