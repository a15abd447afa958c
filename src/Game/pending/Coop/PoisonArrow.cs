namespace FrameWork;

// A tick of poison hurts like any damage carrier; its own type tells the hurt rules that it scores nothing.
public sealed class PoisonArrow(IRole owner, float damage) : DamageArrow(owner, damage);
