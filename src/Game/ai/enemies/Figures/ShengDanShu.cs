/*
 * Runs one routine that alternates an idle clip, held for the time in the record's first tree
 * parameter, with a fidget. Loading starts it if there is a view.
 */
namespace Game.Monster.AI;

/// <summary>A festive tree that gives itself away by fidgeting now and then.</summary>
public class ShengDanShu(AIInfo aiInfo, Transform? parent) : ShootableFigure(aiInfo, parent)
{
    private readonly float waitTime = aiInfo.BTParam(0);
    private Routine? _idling;

    protected override string DeathClip => "CT_die";

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (aiView.Exists())
            _idling = StartRoutine(Fidget());
    }

    /// <summary>
    /// Left running, the endless loop would play its idle clip over the death clip.
    /// </summary>
    public override void OnBeforeDie() => _idling?.Stop();

    public override void Dispose()
    {
        base.Dispose();
        _idling?.Stop();
    }

    private IEnumerator Fidget()
    {
        while (true)
        {
            AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, "CT_idle");
            yield return Wait.Seconds(waitTime);
            // Waits for the time that OnSpecial returns, so that the next idle clip does not cut
            // the fidget short.
            yield return Wait.Seconds(AiCtrl.AnimCtrl.OnSpecial("CT_idle_to_walk"));
        }
    }
}
