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
            ShowUp(AsShown(after) - AsShown(current));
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

    protected string FormatChange(float value) => string.Format(LanguageController.Instance.Shown, UpFormatStr, value);

    /// <summary>
    /// A value rounded to the places that the change's format writes, as the value itself reads: the change is then
    /// the difference of the two numbers that the player sees, 120 and 125 making +5 where the raw gain was 4.8.
    /// </summary>
    public float AsShown(float value) =>
        Places(UpFormatStr) is { } places && float.IsFinite(value) && MathF.Abs(value) < 1e9f
            ? (float)Math.Round((decimal)value, places, MidpointRounding.AwayFromZero)
            : value;

    // The places after the point of a format such as "{0:0.##}"; null for one that names no number format.
    private static int? Places(string format)
    {
        var colon = format.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
            return null;
        var places = 0;
        var point = format.IndexOf('.', colon);
        if (point < 0)
            return 0;
        for (var i = point + 1; i < format.Length && format[i] is '0' or '#'; i++)
            places++;
        return places;
    }

    private static void Replay(SceneObject? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }
}
