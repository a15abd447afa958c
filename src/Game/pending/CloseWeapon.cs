/*
 * Behaves as AIWeapon; code can single it out by type.
 */
namespace Game.Monster.AI;

public class CloseWeapon : AIWeapon;
