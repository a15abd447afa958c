namespace FrameWork;

// A tick of poison carries its hit points like any damage carrier, and the arena's hurt rules read it so;
// its own type tells the scoring that it earns nothing, and lets a co-op monster weigh it as a shot.
public sealed class PoisonArrow(IRole? owner, float damage) : DamageArrow(owner, damage);
