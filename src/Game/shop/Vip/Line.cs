using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The perks of VIP, worded from the tuning table, and worded again when the language changes.</summary>
public sealed class Line : Component
{
    private const int VipConstants = 4;
    private const float Percent = 100;

    public TextLabel gold_text = null!,
        Weapon_text = null!,
        Eye_text = null!;

    private bool _isListening;

    // The table's fractions come out of single precision a hair off: 0.3 is 30.000002 percent.
    private static string Share(float percent) =>
        MathF.Round(percent, 1).ToString("0.#", LanguageController.Instance.Shown);

    protected override void Enabled()
    {
        if (!_isListening)
        {
            _isListening = true;
            LanguageController.Instance.onLanguageChanged += _ => Word();
        }
        Word();
    }

    public void Word()
    {
        var perks = Table<Constant>().Get(VipConstants);
        gold_text.Text = Text("Member36", Share(Util.ToFloat(perks.value1) * Percent));
        Weapon_text.Text = Text("Member38", Share(Percent - Util.ToFloat(perks.value2) * Percent));
        Eye_text.Text = Text("Member47", Share(Util.ToFloat(perks.value3) * Percent));
    }
}
