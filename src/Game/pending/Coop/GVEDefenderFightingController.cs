/*
 * Hands its owner on unchanged; the type sets defenders apart.
 */
namespace FrameWork;

public class GVEDefenderFightingController(AIBase owner) : FightingController(owner);
