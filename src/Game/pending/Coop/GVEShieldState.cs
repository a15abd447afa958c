/*
 * Identifies itself as GVEShield; both amounts are 0 until set.
 */
namespace FrameWork;

public class GVEShieldState : ISpecialState
{
    public float value,
        maxValue;
    public SpecialStateID specialStateID => SpecialStateID.GVEShield;
}
