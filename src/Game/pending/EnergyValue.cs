namespace FrameWork;

public class EnergyValue
{
    public int energyValue;
    public int MaxEnergy;
    public int RecoveryTime;

    public double GetRemainSecondsToNext() => 0;
}
