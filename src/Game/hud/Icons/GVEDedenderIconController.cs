/*
 * Gives a defender its one pooled icon and shows it anew on each call, so asking twice makes no
 * second icon.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>Names the team-mates in a co-op battle.</summary>
public sealed class GVEDedenderIconController(Template template, Transform container)
    : IconController<GVEAIDefender, GVEDefenderIcon>(template, container)
{
    public GVEDefenderIcon AddIcon(GVEAIDefender defender)
    {
        var icon = IconOf(defender);
        icon.Show(defender);
        return icon;
    }
}
