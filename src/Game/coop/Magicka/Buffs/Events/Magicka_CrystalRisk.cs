/*
 * Turns the CrystalWatch count of monsters near the crystal into a damage bonus that grows in step
 * with it. The count is kept between checks, so a hit in between uses the last one taken.
 */
namespace FrameWork.GVEMagicka;

/// <summary>More damage for every monster that stands near the crystal.</summary>
public sealed class Magicka_CrystalRisk : MagickaBase, IChangedAttackDynamicDamagePercent
{
    private readonly float percent;
    private readonly CrystalWatch watch;

    public bool isAddDamage { get; private set; }
    public int aiNum { get; private set; }

    public Magicka_CrystalRisk(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        percent = magicka.property2;
        watch = new CrystalWatch(magicka.property1);
        EveryFrame(GameUpdate);
    }

    private void GameUpdate()
    {
        if (watch.Step(Time.Delta) is not { } near)
            return;
        aiNum = near;
        isAddDamage = near >= 1;
        ShowOnHud(MagickaEnum.Magicka_CrystalRisk, isAddDamage ? Text(near) : "", isAddDamage);
    }

    /// <summary>
    /// If percent is 0.1 and three monsters stand near, the bonus is 0.3.
    /// </summary>
    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => isAddDamage ? percent * aiNum : 0;
}
