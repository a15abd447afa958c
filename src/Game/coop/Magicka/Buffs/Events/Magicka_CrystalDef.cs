/*
 * Steps a CrystalWatch every frame and keeps its latest answer as a flag, which the damage query
 * then reads. The bonus therefore changes only when a check falls due, a little over a second
 * apart, and is off until the first one.
 */
namespace FrameWork.GVEMagicka;

/// <summary>More damage while no monster stands near the crystal.</summary>
public sealed class Magicka_CrystalDef : MagickaBase, IChangedAttackDynamicDamagePercent
{
    private readonly float percent;
    private readonly CrystalWatch watch;

    public bool isAddDamage { get; private set; }

    public Magicka_CrystalDef(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        percent = magicka.property2;
        watch = new CrystalWatch(magicka.property1);
        EveryFrame(GameUpdate);
    }

    private void GameUpdate()
    {
        // Null means that no check fell due or no co-op battle is running; the last flag then
        // stands.
        if (watch.Step(Time.Delta) is not { } near)
            return;
        isAddDamage = near == 0;
        ShowOnHud(MagickaEnum.Magicka_CrystalDef, "", isAddDamage);
    }

    public float GetAttackDynamicDamagePercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) => isAddDamage ? percent : 0;
}
