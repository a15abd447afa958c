/*
 * Joins an activity's data with the player's points, which AddIntegral leaves unchanged.
 */
namespace FrameWork;

public class PVPActivityInfo(PVPActivityData data)
{
    public PVPActivityData data = data;

    /// <summary>
    /// The cast checks no range: an unlisted number gives an unnamed enum value.
    /// </summary>
    public PVPActivityEnum GetEnumType() => (PVPActivityEnum)data.type;

    public void AddIntegral(int points) { }

    public bool isfull;

    public int playerIntegral;

    public int playerIntegralInActitvity;

    public bool IsPlayerIntegralFull() => false;
}
