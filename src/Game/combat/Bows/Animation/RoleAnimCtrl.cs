/*
 * Binds the arms' animator at construction; InitAnimsData later fills the state machines from the
 * weapon kind's table, then runs the base step.
 */
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The arms: the animator on the first child of the role.</summary>
public sealed class RoleAnimCtrl : AnimCtrlBase
{
    public const string TablePath = "Weapon/AC/{0}/RoleAC.json";

    /// <summary>
    /// A role without children leaves the animator null, and PlayerAnimationCtrl.InitAC then
    /// assigns no controller.
    /// </summary>
    public RoleAnimCtrl(Role role) =>
        _animator = role.Transform.ChildCount > 0 ? role.Transform.Children[0].Owner.Get<Animator>() : null;

    protected override bool ReportsMissingStates => true;

    public override void InitAnimsData(WeaponType type)
    {
        // Blank or unparsable text gives an empty list, not null; type Hidden reads
        // Weapon/AC/Hidden/RoleAC.json.
        stateMachineSets = AnimStateTable.Parse(ReadTable(string.Format(Util.Culture, TablePath, type)));
        base.InitAnimsData(type);
    }
}
