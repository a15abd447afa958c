/*
 * Sends the player to the store, under Google Play's package name, from FiveButton alone; the
 * other two buttons do the same as a physical back.
 */
namespace FrameWork;

/// <summary>Asks the player to rate the game.</summary>
public sealed class EvaluatePop : PopupView
{
    public UIBtnBase CancelButton = null!,
        lowButton = null!,
        FiveButton = null!;

    public override void OnChildStart()
    {
        CancelButton.AddListener(OnPhysicalBack);
        lowButton.AddListener(OnPhysicalBack);
        FiveButton.AddListener(() =>
        {
            SDKManager.GetInstance().MyCommonSDK.ShowAPPStore("com.android.vending");
            CloseSelf();
        });
    }
}
