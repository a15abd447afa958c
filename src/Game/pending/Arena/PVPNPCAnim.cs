/*
 * Names the animations of PVP NPCs; Idle is 0, the default.
 */
namespace Game.Monster.AI;

public enum PVPNPCAnim
{
    Idle,
}
