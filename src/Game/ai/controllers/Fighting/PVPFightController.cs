/*
 * Holds an arena bot's target and the roles in its view, and passes each target on to the AI's
 * general fight controller.
 */
namespace FrameWork;

/// <summary>Whom an arena bot sees and fights.</summary>
public sealed class PVPFightController(AIBase owner)
{
    public bool currentTargetIsDie;
    public List<IRole> InViewRoles = new(3);

    public IRole? target
    {
        get;
        set
        {
            field = value;
            // A changed target also cancels the kill countdown running there.
            owner.AiCtrl?.FightingCtrl?.Target = value;
        }
    }
    public bool IsDrawFull { get; set; }
    public bool CanPlayKnife { get; set; }

    public void Reset()
    {
        target = null;
        InViewRoles.Clear();
    }
}
