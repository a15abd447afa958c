using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A bar that can also show what an upgrade would change.</summary>
public class WeaponPro : PropertyBar
{
    public TextLabel UpValueText = null!;
    public SceneObject UpObj = null!,
        UpEffect = null!;

    /// <summary>Replayed whenever the up marker is shown.</summary>
    public SceneObject? showUpEffect;

    /// <summary>The format of a change; not a text key.</summary>
    public string UpFormatStr = "";

    public virtual void setProgress(UIRect small, UIRect big, float smallValue, float bigValue, float maxValue) =>
        BarGeometry.Standard.Lay(small, big, smallValue, bigValue, maxValue, minPercent);

    public virtual void SetValue(float current, float upValue, float maxValue)
    {
        var after = current + upValue;
        var (small, big) = RevertShow ? (after, current) : (current, after);
        setProgress(CurrentRect, AfterRect, small, big, maxValue);
        AfterSliderImage.FillAmount = 1;
        if (big > small)
            ShowUp(after - current);
        else
            HideUp();
        ValueText.Text = Text(FormatStr, current);
    }

    public void SetValue(float value, float maxValue)
    {
        setProgress(CurrentRect, AfterRect, value, 0, maxValue);
        AfterSliderImage.FillAmount = 0;
        HideUp();
        ValueText.Text = Text(FormatStr, value);
    }

    public void ShowUp(float value)
    {
        UpObj.SetActive(true);
        UpValueText.Text = (value > 0 ? "+" : "") + FormatChange(value);
        Replay(showUpEffect);
    }

    public void HideUp() => UpObj.SetActive(false);

    public void showUPEffect() => Replay(UpEffect);

    public void HideEffect() => UpEffect.SetActive(false);

    protected override void Created() => HideEffect();

    protected string FormatChange(float value) => string.Format(Util.Culture, UpFormatStr, value);

    private static void Replay(SceneObject? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }
}
