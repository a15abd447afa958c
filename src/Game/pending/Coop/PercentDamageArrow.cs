/*
 * Marks damage as a percentage by type; the number itself isn't converted.
 */
namespace FrameWork;

public sealed class PercentDamageArrow(IRole owner, float damage) : DamageArrow(owner, damage);
