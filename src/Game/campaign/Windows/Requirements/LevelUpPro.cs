/*
 * Fills two bars as shares of MaxValue, one for the present value and one for the next level's,
 * and shows the gain between them.
 */
namespace FrameWork;

/// <summary>A property's bar, with what the next level adds.</summary>
public sealed class LevelUpPro : Component
{
    public Image CurrentSliderImage = null!,
        AfterSliderImage = null!;
    public SceneObject upIcon = null!;
    public TextLabel upText = null!;
    public float MaxValue = 1;
    public string FormatStr = "";

    public void SetValue(float value) => SetValue(value, 0);

    /// <summary>
    /// nextLevel is the whole new value, not the increment: 50 and 62 show a gain of 12.
    /// </summary>
    public void SetValue(float current, float nextLevel)
    {
        CurrentSliderImage.FillAmount = current / MaxValue;
        AfterSliderImage.FillAmount = nextLevel / MaxValue;
        if (current < nextLevel)
            ShowUp(nextLevel - current);
    }

    public void ShowUp(float delta)
    {
        upIcon.SetActive(true);
        upText.Text = string.Format(Util.Culture, FormatStr, delta);
    }
}
