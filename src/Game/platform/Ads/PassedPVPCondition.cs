namespace FrameWork.UIAds;

/// <summary>Holds from the end of any arena battle until the slot plays.</summary>
public sealed class PassedPVPCondition : IAdsCondition, IDisposable
{
    private bool passed;

    public PassedPVPCondition() => EventCenter.Register<bool>(ConstKey.Event_PVP_CompletePVP, OnComplete);

    public bool Passed() => passed;

    public void OnAfterPlay() => passed = false;

    public void Dispose() => EventCenter.Unregister<bool>(ConstKey.Event_PVP_CompletePVP, OnComplete);

    private void OnComplete(bool won) => passed = true;
}
