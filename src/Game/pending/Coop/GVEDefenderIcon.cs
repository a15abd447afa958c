/*
 * Takes the defender an icon is for, keeping no reference.
 */
using Game.Monster.AI;

namespace FrameWork;

public class GVEDefenderIcon : Component
{
    public void Show(GVEAIDefender defender) { }
}
