namespace FrameWork;

/// <summary>
/// A mode's skill on the HUD: a ring that fills as the skill charges, with its percentage, and the button, its loop
/// and a burst once a use is ready.
/// </summary>
public abstract class SkillChargeView : UIViewPartBase
{
    public SceneObject SkillContent = null!;
    public UIBtnBase skillButton = null!;
    public SceneObject ProgressContent = null!;
    public Image progressImage = null!;
    public TextLabel progressText = null!;
    public Image fullImage = null!;
    public SceneObject EffectLoop = null!;

    /// <summary>The burst: its animations restart each time it is shown.</summary>
    public SceneObject fullParticle = null!;

    private int shownPercent = -1;

    /// <summary>Fills the ring to <paramref name="fill"/> and writes the charge as a percentage when that changes.</summary>
    protected void ShowCharge(float fill, float progress)
    {
        progressImage.FillAmount = fill;
        var percent = (int)(progress * 100);
        if (percent == shownPercent)
            return;
        shownPercent = percent;
        progressText.Text = LanguageController.Instance.Percent(percent);
    }

    /// <summary>Lets the next charge be written whatever it is, as for a skill newly shown.</summary>
    protected void ForgetShownCharge() => shownPercent = -1;
}
