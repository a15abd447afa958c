namespace FrameWork;

/// <summary>
/// A hit of a share of the victim's maximum hit points. It counts as a plain carrier wherever one is asked for:
/// no critical hit, no hurt event.
/// </summary>
public sealed class PercentDamageArrow(IRole? owner, float damage) : DamageArrow(owner, damage);
