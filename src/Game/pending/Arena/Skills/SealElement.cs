/*
 * A modifier element with no effects: its list is empty, and both block chances are 0 whoever
 * attacks and whatever material is hit.
 */
namespace FrameWork;

public sealed class SealElement(IRole owner) : ModifierElement(owner)
{
    protected override IReadOnlyList<object> Effects => [];

    public float GetChangedBlockChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        0;

    public float GetChangedBlockAllChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => 0;
}
