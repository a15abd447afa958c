/*
 * Pairs each number of IWeaponProperty with a counterpart of the same type, named with a max_
 * prefix.
 */
namespace FrameWork;

/// <summary>A weapon's numbers when fully upgraded.</summary>
public interface IWeaponPropertyMax
{
    float max_damage { get; }
    float max_range { get; }
    float max_stability { get; }
    float max_reloadTime { get; }
    float max_fullBowTime { get; }
    float max_zoom { get; }
    int max_maxArrow { get; }
    float max_shotInterval { get; }
}
