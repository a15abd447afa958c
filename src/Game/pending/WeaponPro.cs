/*
 * Shows one weapon property as a filled bar with its number, title and icon.
 */
namespace FrameWork;

public class WeaponPro : Component
{
    public Image fill = null!,
        icon = null!;
    public TextLabel label = null!,
        number = null!;

    /// <summary>
    /// SetValue(30, 120) fills 0.25 and prints 30; 12.34 prints one decimal. The maximum must not
    /// be zero.
    /// </summary>
    public void SetValue(float value, float maximum) =>
        (fill.FillAmount, number.Text) = (value / maximum, $"{value:0.#}");

    public void SetTitleName(string key) => label.Text = LanguageController.Instance.GetContent(key);

    public void SetTitleImage(Sprite sprite) => icon.Sprite = sprite;
}
