/*
 * Takes an arena attacker and a health amount, and changes nothing.
 */
using Game.Monster.AI;

namespace FrameWork;

public class UIPVPHpChange : Component
{
    public void ChangeHp(PVPAttacker ai, float hp) { }
}
