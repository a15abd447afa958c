namespace FrameWork;

/// <summary>Brings the weapon up with its scope closed.</summary>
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
        EventCenter.Dispatch(ConstKey.Event_RestSniperGunSlider);
        Done();
    }
}
