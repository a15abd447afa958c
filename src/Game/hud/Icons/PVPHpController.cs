using Game.Monster.AI;

namespace FrameWork;

/// <summary>Floats the damage that poison does over an arena opponent.</summary>
public sealed class PVPHpController(Template template, Transform container)
    : IconController<PVPAttacker, UIPVPHpChange>(template, container)
{
    public UIPVPHpChange AddIcon(PVPAttacker ai, float hp)
    {
        var icon = IconOf(ai);
        icon.ChangeHp(ai, hp);
        return icon;
    }
}
