namespace FrameWork;

/// <summary>Brings the weapon up: a gun with its scope closed, a bow with its take-out.</summary>
public sealed class TakeWeapon : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        StartOwned(Taking());
        return this;
    }

    private IEnumerator Taking()
    {
        yield return null;
        PlayerRole?.ShowSelf(true);
        PlayerRole?.gun?.ForceClose();
        PlayerRole?.gun?.ResetAnimator();
        // A bow has no gun to show the hands again when it comes up, so they are shown here.
        if (PlayerRole is { weapon: { } bow } role)
        {
            role.ActiveRenderer(true);
            bow.animatorCtrl?.Play(RoleAnimType.TakeOutWeapon, "0", true);
        }
        EventCenter.Dispatch(ConstKey.Event_RestSniperGunSlider);
        Done();
    }
}
