/*
 * Holds energy figures set by other code; GetRemainSecondsToNext gives 0, so a countdown based on
 * it ends at once.
 */
namespace FrameWork;

public class EnergyValue : IGoodObject
{
    public int energyValue;
    public int MaxEnergy;
    public int RecoveryTime;

    public double GetRemainSecondsToNext() => 0;

    public energyType energytype;

    public void GetObjDirect(long count) { }
}
