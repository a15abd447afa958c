/*
 * Swaps the truck's intact model for its wrecked one and plays an enlarged explosion below its
 * position when OnDie fires.
 */
namespace Game.Monster.AI;

/// <summary>Goes up in a huge blast, which leaves a wreck.</summary>
public class MilitaryTruck : Car
{
    private static readonly Vector3 BlastOffset = new(0, -8, 0);
    private static readonly Vector3 BlastScale = new(8);

    /// <summary>
    /// PuppetDead raises OnDie before it drops held objects and calls aiView.Die, so the swap comes
    /// first.
    /// </summary>
    public MilitaryTruck(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => OnDie += OnCarExplode;

    public void OnCarExplode(Vector3 velocity)
    {
        if (aiView is MilitaryTruckTransform truck)
        {
            truck.normalTruck.SetActive(false);
            truck.destroyedTruck.SetActive(true);
        }
        AIBattle.Effects?.Play(
            EffectName.Explosion002,
            aiView.Transform.Position + BlastOffset,
            Vector3.Forward,
            BlastScale
        );
    }
}
