/*
 * Offers platform calls without effect. Progress must not depend on the IsEU callback, which isn't
 * invoked.
 */
namespace SDK;

public class CommonSDKBase
{
    public void InitializeSDK() { }

    public void HideSplash() { }

    public int GetStatusBarHeight() => 0;

    public void IsEU(Action<bool> callback) { }

    public void CretePredefinedC(int effectId) { }

    public void CreateWaveform(long[] timings, int repeat) { }
}
