/*
 * Switches four effect objects on and off independently of one another, and leaves the bar itself
 * to SliderValueChange.
 */
namespace FrameWork;

/// <summary>The effects on a boss's shield bar.</summary>
public sealed class ShieldBarAnimation : Component
{
    public SceneObject emptyEff = null!;
    public SceneObject brokenEff = null!;
    public SceneObject hurtEff = null!;
    public SceneObject chargeEff = null!;

    public SliderValueChange valueChange => Require<SliderValueChange>();

    public void PlayOrHideEmptyEff(bool b) => emptyEff.SetActive(b);

    public void PlayOrHideBrokenEff(bool b) => brokenEff.SetActive(b);

    public void PlayOrHideHurtEff(bool b) => hurtEff.SetActive(b);

    public void PlayOrHideChargeEff(bool b) => chargeEff.SetActive(b);

    /// <summary>
    /// Shows currentValue as it stands, without a flash; the bar looks full only if that value is
    /// already 1.
    /// </summary>
    public void FillShieldBar() => valueChange.SetValue();
}
