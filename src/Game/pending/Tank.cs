/*
 * Car subtype that passes its arguments on and adds nothing.
 */
namespace Game.Monster.AI;

public class Tank(AIInfo aiInfo, Transform? parent) : Car(aiInfo, parent);
