namespace Game.Monster.AI;

/// <summary>A passenger aircraft, which takes four hits.</summary>
public class Airliner(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    private const float Hit = 0.25f;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => BookShare(Hit) && hp <= Hit;

    public override void OnDriverDie(Vector3 obj)
    {
        if (!BeginWreck())
            return;
        LoadedNPCDie();
        GameDebug.LogError("民航客机坠落");
        if (!aiView.Exists())
            return;
        StopSteering();
        aiView.DropCrash();
    }
}

/// <summary>A flying bomb; its tree does all the work.</summary>
public class Missile(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent);
