namespace Game.Monster.AI;

/// <summary>A gunman who rides: he always falls, and leaves no pool on the moving floor.</summary>
public class PassengerAttacker(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    public override bool IgnorePuppetDead() => false;

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }
}
