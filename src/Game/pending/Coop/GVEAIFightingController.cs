/*
 * Hands its owner to FightingController; only the type is new.
 */
namespace FrameWork;

public class GVEAIFightingController(AIBase owner) : FightingController(owner);
