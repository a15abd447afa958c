/*
 * Moves objects between the scene and characters' hands. The actions either act at once or start a
 * coroutine that plays a clip, waits on its length, moves the object and calls ActionDone. Because
 * time passes in those waits, the coroutines check again that the object and the characters are
 * still there before touching them. SendBox also depends on its partner: it holds until the
 * receiver waits for an interaction, and releases that wait when the clip is over.
 */
namespace Game;

/// <summary>Puts down what the character carries, when a clip has played.</summary>
public abstract class PutDownAction(string clip, float height) : NPCActionBase
{
    protected IEnumerator Drop(Transform? item)
    {
        yield return Wait.Seconds(Play(ai, clip));
        // The clip took time, and the item may have been destroyed or taken off this body
        // meanwhile; then it is left alone and the action still completes.
        if (item.Exists() && item.IsWithin(Body))
        {
            item.SetParent(null);
            // X and Z stay where the hand left them. The height counts from the body's own
            // position, so a body at Y 2 with height 0.5 leaves the item at 2.5.
            item.SetPositionAndRotation(item.Position with { Y = Body.Position.Y + height }, Body.Rotation);
            // One that is smaller than that height allows for settles by itself.
            if (item.Get<Rigidbody>() is not null)
                LooseItem.Release(item.Owner, Vector3.Zero);
            LevelWorld.Drop(item.Owner);
        }
        ActionDone();
    }
}

/// <summary>Puts down a box.</summary>
public sealed class DropBox() : PutDownAction("Idle_Boxdown", 0.5f)
{
    public override void Do(object[] args) => View.StartRoutine(Drop(Carried));
}

/// <summary>Plants the charge in the right hand.</summary>
public sealed class DropC4Bomb() : PutDownAction("IdleMan_C4down", 0.05f)
{
    public override void Do(object[] args) => View.StartRoutine(Drop(HeldAt(View.RightHandPoint)));
}

/// <summary>Lets fall what the character carries.</summary>
public sealed class DropHandGoods : NPCActionBase
{
    public override void Do(object[] args)
    {
        if (Carried is { } item)
        {
            LooseItem.Release(item.Owner, Vector3.Zero);
            LevelWorld.Drop(item.Owner);
        }
        ActionDone();
    }
}

/// <summary>Picks up a box that someone has put down here, or else a box of the level. Without one it never completes.</summary>
public sealed class TakeBox : NPCActionBase
{
    private const float DroppedReach = 1;
    private const float PlacedReach = 5;

    public override void Do(object[] args)
    {
        if (!TakeFromeDropProps())
            TakeFromeProps();
    }

    public bool TakeFromeDropProps() => TakeFirst(LevelWorld.Props?.dropProps, DroppedReach);

    public bool TakeFromeProps() =>
        TakeFirst(LevelWorld.Props?.propsList.Values.Select(prop => prop.view), PlacedReach);

    private bool TakeFirst(IEnumerable<SceneObject>? items, float reach)
    {
        // Takes the first match in list order, which need not be the nearest. The distance must be
        // below reach, and a missing list counts as no box.
        var box = items?.FirstOrDefault(item =>
            item.Exists()
            && item.Name.StartsWith("Box", StringComparison.Ordinal)
            && Vector3.Distance(item.Transform.Position, Body.Position) < reach
        );
        if (box is not null)
            View.StartRoutine(PickUp(box));
        return box is not null;
    }

    private IEnumerator PickUp(SceneObject box)
    {
        // Half the clip, so the box joins the hand midway, and the action completes there too
        // instead of at the clip's end.
        yield return Wait.Seconds(Play(ai, "Idle_Boxup") / 2);
        if (box.Exists() && !ai.isDead)
        {
            box.Get<Rigidbody>()?.IsKinematic = true;
            Util.SetParentZero(box.Transform, View.RightHandPoint);
            // Keeps a later search of the dropped boxes from finding one that is already in a
            // hand.
            LevelWorld.Props?.dropProps.Remove(box);
        }
        ActionDone();
    }
}

/// <summary>Hands what the character carries to another, once that one waits for it.</summary>
public sealed class SendBox : NPCActionBase
{
    private const string Clip = "Base.Special.TakeBox_Man";
    private const float TurnTime = 0.3f;
    private const float Greeting = 2;

    public override void Do(object[] args) => Run(HandOverBox(args));

    public IEnumerator SenderSendBox(object[] args)
    {
        if (Named([.. args.Take(1)]).FirstOrDefault(IsPresent) is not { } receiver)
            yield break;
        RotateToTarget(receiver.aiView!.Transform, Body);
        RotateToTarget(Body, receiver.aiView.Transform);
        yield return Wait.Seconds(Greeting);
        // Ends when the receiver starts to wait, but also when it is gone or has no InteractCtrl,
        // since the pattern then fails. There is no time limit.
        yield return Wait.While(() =>
            IsPresent(receiver) && receiver.AiCtrl?.InteractCtrl is { IsWaitingInteract: false }
        );
        if (!IsPresent(receiver))
            yield break;

        var box = Carried;
        Play(receiver, Clip);
        var length = Play(ai, Clip);
        yield return Wait.Seconds(length / 2);
        if (box.Exists() && IsPresent(receiver))
            Util.SetParentZero(box, receiver.aiView.LeftHandPoint);
        yield return Wait.Seconds(length / 2);
        CompleteInteract.Release(receiver);
    }

    public void RotateToTarget(Transform turner, Transform target) =>
        Keep(turner.TweenLookAt(target.Position, TurnTime, yawOnly: true));

    private IEnumerator HandOverBox(object[] args)
    {
        yield return SenderSendBox(args);
        ActionDone();
    }
}
