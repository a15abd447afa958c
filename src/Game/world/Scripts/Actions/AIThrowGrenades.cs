/*
 * Runs one grenade throw as a timed routine: turn and warn, take the grenade in the left hand,
 * then let it go. Do starts Throw only when there is a target and the item table leads to a model.
 * The waits are matched to the attack clip, so a change of clip may need new times.
 */
namespace Game;

/// <summary>Throws a grenade. After the target: warning time, blast radius, speed.</summary>
public sealed class AIThrowGrenades : AimedAction
{
    private const string Model = "Grenade";
    private const float TurnTime = 0.5f;
    private const float GrabTime = 0.1f;
    private const float SwingTime = 1.25f;
    private const float Recovery = 0.5f;

    public float DamageRadius = 2;
    public float WaitTime = 2;

    public override void Do(object[] args)
    {
        Trace(" 投掷手雷");
        WaitTime = Number(args, 2, WaitTime);
        DamageRadius = Number(args, 3, DamageRadius);
        // If several rows share the model, the last one supplies the route.
        var row = DataMgr.Instance.LevelTables.TbAIGoodsData.DataList.LastOrDefault(goods => goods.Model == Model);
        if (!TakeAim(args))
            Skip("its target is not there");
        else if (
            row is not null
            && LiveResMgr.Instance.LoadAssetsAutoRelease<Template>($"{row.ModelRoute}/{Model}") is { } grenade
        )
            Run(Throw(grenade));
        else
            Skip($"the item {Model} is missing");
    }

    private IEnumerator Throw(Template grenade)
    {
        // Fixed before the warning, so the grenade goes where the target stood then, even if it
        // has moved since.
        var aimPoint = AimPoint;
        // Registered before the warning goes out, so that disposal at any later point dispatches
        // the cancel event.
        WhenDisposed(() => EventCenter.Dispatch(ConstKey.Event_AICancellThrowGrenades));
        Keep(Body.TweenLookAt(aimPoint, TurnTime, yawOnly: true));
        WarnOf(GrenadeName.Grenades, WaitTime);
        yield return Wait.Seconds(WaitTime);

        var length = Play(ai, ai.AiInfo.attackAnim.animName, replace: true);
        IgnoreHits();
        yield return Wait.Seconds(GrabTime);
        View.LoadAiPart(grenade, [ai.AiInfo.leftHandColor, PartType.LeftHand]);
        yield return Wait.Seconds(SwingTime);

        // With no grenade in the hand nothing is thrown, but the action still completes.
        if (View.LeftHandPoint?.Owner.GetInChildren<Grenade>() is { } held)
        {
            held.Transform.SetParent(null);
            LevelWorld.Drop(held.Owner);
            held.Move(aimPoint, FlightTime(View.LeftHandPoint, aimPoint), DamageRadius);
        }
        ai.ignoreHurtAnim = false;
        // Waits out the clip and the recovery: a 2 second clip has 0.65 left after 1.35, which
        // makes 1.15.
        yield return Wait.Seconds(length - GrabTime - SwingTime + Recovery);
        ActionDone();
    }
}
