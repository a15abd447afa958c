namespace FrameWork;

/// <summary>Waits for the player's weapon, then shows the role and its weapon a frame later.</summary>
public sealed class PVPTakeWeapon : BattlePVPProcess
{
    public override BattlePVPProcess Run()
    {
        // A routine of the match, not of the step: the role must be shown after the step is disposed.
        Arena.StartForThisAttempt(Taking());
        return this;
    }

    private IEnumerator Taking()
    {
        yield return Wait.Until(() => PlayerRole is { } role && InitPVPPlayer.IsArmed(role));
        Done();
        yield return null;
        PlayerRole?.ShowSelf(true);
    }
}
