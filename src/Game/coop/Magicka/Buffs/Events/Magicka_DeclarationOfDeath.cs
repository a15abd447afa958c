namespace FrameWork.GVEMagicka;

/// <summary>A monster brought low enough by the owner's arrow dies outright.</summary>
public sealed class Magicka_DeclarationOfDeath : MagickaBase
{
    private readonly float percent;

    public Magicka_DeclarationOfDeath(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        percent = magicka.property1;
        States?.AddState(SpecialStateID.DeclarationOfDeath, percent);
    }

    public override void Dispose()
    {
        States?.RemoveState(SpecialStateID.DeclarationOfDeath);
        base.Dispose();
    }
}
