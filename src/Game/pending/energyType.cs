/*
 * Numbered by position from pve at 0, so reordering changes the values.
 */
namespace FrameWork;

public enum energyType
{
    pve,
    pvp,
    gve,
}
