/*
 * Behaves as Weapon; only the type distinguishes it from CompositeBow.
 */
namespace FrameWork;

public class HandCrossbow : Weapon;
