/*
 * Links a giver and a taker, who each hold the other and a ready flag. SendBox moves the first
 * child of the giver's left hand to the taker's, or does nothing if either hand or the box is
 * missing.
 */
namespace Game.Monster.AI;

/// <summary>Hands a box over.</summary>
public class PropSender(AIInfo aiInfo, Transform? parent) : NoneAI(aiInfo, parent)
{
    public bool IsReady { get; set; }
    public PropReciver? reciver { get; set; }

    public void SendBox()
    {
        if (reciver?.aiView?.LeftHandPoint is not { } hand || aiView.LeftHandPoint is not { Children: [var box, ..] })
            return;
        box.SetParent(hand);
        box.LocalPosition = Vector3.Zero;
    }
}

/// <summary>Takes the box from a <see cref="PropSender"/>.</summary>
public class PropReciver(AIInfo aiInfo, Transform? parent) : NoneAI(aiInfo, parent)
{
    public bool IsReady { get; set; }
    public PropSender? sender { get; set; }
}
