namespace Game.Monster.AI;

/// <summary>Is worn down part by part, and never flips.</summary>
public class Tank(AIInfo aiInfo, Transform? parent) : Car(aiInfo, parent)
{
    private const float BookedPerHit = 0.4f;
    private const float FinishingHit = 0.5f;

    public override bool ignoreHitAnim => true;

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        BookShare(BookedPerHit) && hp <= FinishingHit;

    public override void OnBeforeDie() { }
}
