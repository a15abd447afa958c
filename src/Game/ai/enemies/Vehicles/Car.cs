namespace Game.Monster.AI;

/// <summary>A road vehicle, which crashes when its last driver dies.</summary>
public class Car(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    private const float Lift = 200;
    private static readonly Vector3 Flip = new(400, 0, 600);

    /// <summary>The car itself is not killed by this, and nobody is told that it died.</summary>
    public override void OnDriverDie(Vector3 obj)
    {
        if (!HasLostItsDrivers || !BeginWreck())
            return;
        AiCtrl.BehavCtrl.RemoveBehavior();
        var speed = LeaveTheRoad();
        ChangeStation(AIState.Die);
        AiCtrl.OnDie(HitMaterial.Head);
        LoadedNPCDie();
        PlayDieAnim(speed);
    }

    public override void OnDriverHurt() => AiCtrl.MoveCtrl.AddSpeed(2);

    public override void OnBeforeDie()
    {
        if (AiInfo.CarDieCanFly && !beLoadedNpc.Exists(IsDriving) && BeginWreck())
            PlayDieAnim(LeaveTheRoad());
    }

    /// <summary>The crash.</summary>
    public void PlayDieAnim(float speed)
    {
        // A death aboard may have ended the battle.
        if (!aiView.Exists())
            return;
        AIBattle.Effects?.Play(EffectName.Exp_che, aiView.Transform.Position, Vector3.Forward);
        AIBattle.Effects?.Play(EffectName.FanChe_Huo, aiView.Transform);
        aiView.Owner.GetAll<Collider>().ForEach(collider => collider.IsEnabled = true);
        AiCtrl.AnimCtrl.Pause();
        aiView.GetInChildren<MeshCollider>()?.IsEnabled = false;
        Throw(Lift, Flip, speed);
    }

    // Gives the speed that it had.
    private float LeaveTheRoad()
    {
        var speed = AiCtrl.MoveCtrl.GetCurrentSpeed();
        AiCtrl.MoveCtrl.OnDie();
        return speed;
    }
}

/// <summary>Keeps its dead aboard.</summary>
public class Train(AIInfo aiInfo, Transform? parent) : Car(aiInfo, parent)
{
    public override bool FreeAIOnDie => false;
}
