namespace FrameWork;

/// <summary>One kind of energy in the currency bar: its points, its maximum and a bar.</summary>
public sealed class EnergyGauge : Component
{
    public TextFlash PowerNum = null!;
    public TextLabel maximum = null!;
    public Image PowerSli = null!;

    public void Show(int energy, int change, int most)
    {
        PowerNum.SetValue(energy - change, energy);
        maximum.Text = "/" + most;
        PowerSli.FillAmount = (float)energy / most;
    }
}
