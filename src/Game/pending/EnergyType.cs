/*
 * Numbers energy kinds with pve at 0, whereas BattleType has PVP there, so don't cast between
 * them.
 */
namespace FrameWork;

public enum EnergyType
{
    pve,
    pvp,
    gve,
}
