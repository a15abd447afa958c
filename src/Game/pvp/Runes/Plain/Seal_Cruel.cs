/*
 * Two queries share one test: while the sufferer holds BloodAnger, the first number goes out as a
 * power share and the second as a defence value; otherwise both give 0.
 */
namespace FrameWork.BattleSeal;

/// <summary>Hits harder on a bleeding sufferer.</summary>
public sealed class Seal_Cruel(IRole owner, SealInfo sealInfo)
    : SealBase(owner, sealInfo),
        IChangedPowerPercent,
        IChangedDefenseValue
{
    public readonly float percent = Read(sealInfo, 0);
    public readonly float defPercent = Read(sealInfo, 1);

    public float GetChangedPowerPercent(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Bleeds(sufferer) ? percent : 0;

    public float GetChangedDefenseValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Bleeds(sufferer) ? defPercent : 0;

    /// <summary>
    /// A sufferer without a state element counts as not bleeding.
    /// </summary>
    private static bool Bleeds(IRole sufferer) =>
        sufferer.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.BloodAnger) ?? false;
}
