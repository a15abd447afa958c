namespace Game.Monster.AI;

/// <summary>A gunman who steps off a motorbike on its left.</summary>
public class MotoDriver(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    // From the point on the ground under the rider's seat.
    private static readonly Vector3 BesideRider = new(-0.7181f, 0, 0.0055f);
    private static readonly Vector3 BesidePillion = new(-0.7181f, 0, -0.6936f);

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override bool IgnorePuppetDead() => false;

    public override void UnLoadSelf()
    {
        var body = aiView.Transform;
        var ground = body.Parent?.Owner.GetInParent<VehicleTransform>()?.Transform ?? body;
        body.Position = ground.TransformPoint(isDriver ? BesideRider : BesidePillion);
        body.Rotate(Vector3.Up * 90);
        body.SetParent(AIBattle.Root);
        GameDebug.Log(AiInfo.btAfterUnload);
        AiInfo.isInVehicle = AiInfo.isDriverGod = AiInfo.isPassengerGod = isPassenger = false;
    }
}
