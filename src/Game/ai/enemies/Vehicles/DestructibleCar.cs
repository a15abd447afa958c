namespace Game.Monster.AI;

/// <summary>Catches fire when it is destroyed, and takes all aboard with it.</summary>
public class DestructibleCar(AIInfo aiInfo, Transform? parent) : Car(aiInfo, parent)
{
    private const string FireNode = "Chapter13_pickup01_rafire";
    private const float FatalToPlayer = 100;

    public override void OnBeforeDie()
    {
        // Its driver's death comes here too, and that has a crash of its own.
        BeginWreck();
        aiView.Transform.Find(FireNode)?.Owner.SetActive(true);
        if (AiInfo.unLoadNPCItems is [{ uid: PlayerUid }, ..])
        {
            AIBattle.PlayerRole?.ChangeHp(FatalToPlayer);
            return;
        }
        foreach (var rider in beLoadedNpc.Prepend(driver).ToArray())
        {
            if (rider is not { isDead: false } || !rider.aiView.Exists())
                continue;
            rider.aiView.Transform.SetParent(aiView.Transform.Parent);
            rider.BeDead();
        }
    }
}

/// <summary>Drives on whatever becomes of its driver; only destroying it stops it.</summary>
public class DriverlessCar(AIInfo aiInfo, Transform? parent) : DestructibleCar(aiInfo, parent)
{
    public override void OnDriverDie(Vector3 obj) { }

    public override void OnDriverHurt() { }

    public override void OnBeforeDie()
    {
        AudioController.Instance.PlayOneShot(AudioName.blast);
        base.OnBeforeDie();
    }
}
