/*
 * NoneAI subtype with a ready flag, false until set.
 */
namespace Game.Monster.AI;

public class PropReciver(AIInfo aiInfo, Transform? parent) : NoneAI(aiInfo, parent)
{
    public bool IsReady { get; set; }
}
