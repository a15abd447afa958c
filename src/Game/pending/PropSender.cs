/*
 * NoneAI subtype whose SendBox does not check or change IsReady.
 */
namespace Game.Monster.AI;

public class PropSender(AIInfo aiInfo, Transform? parent) : NoneAI(aiInfo, parent)
{
    public bool IsReady { get; set; }

    public void SendBox() { }
}
