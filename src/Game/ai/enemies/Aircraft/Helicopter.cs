namespace Game.Monster.AI;

/// <summary>Falls with the first death of a pilot or key passenger.</summary>
public class Helicopter(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    public override void OnDriverDie(Vector3 obj)
    {
        if (!BeginWreck())
            return;
        GameDebug.LogError(CrashNote);
        StopSteering();
        OnFalling();
        AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, "Helicopters_Die");
        aiView.DropCrash();
        LoadedNPCDie();
    }

    protected virtual void OnFalling() { }
}

/// <summary>A helicopter whose rotor wash is hidden while the camera rides the last shot.</summary>
public class AIHelicopter(AIInfo aiInfo, Transform? parent) : Helicopter(aiInfo, parent)
{
    public override void FreezeOnLastArrow()
    {
        base.FreezeOnLastArrow();
        aiView?.HelicoptersEffectObj?.SetActive(false);
    }

    protected override void OnFalling() => aiView.HelicoptersEffectObj?.SetActive(true);
}
