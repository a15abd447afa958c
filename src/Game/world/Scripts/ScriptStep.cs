namespace Game;

/// <summary>
/// What point events and actions share. Their routines run on a character's view or on a prop, so that none outlives the battle.
/// </summary>
public abstract class ScriptStep : IDisposable
{
    /// <summary>The cross-fade of scripted clips, in seconds.</summary>
    protected const float Blend = 0.2f;
    protected const float QuickBlend = 0.1f;

    private readonly List<Action> _undoings = [];
    private bool _isTiedToView;

    public PointEvent pointEvent = null!;

    protected abstract AIBase Actor { get; }
    protected AITransform View => Actor.aiView!;
    protected Transform Body => View.Transform;

    /// <summary>Stops what it has started, and lowers the flags that it has raised.</summary>
    public virtual void Dispose()
    {
        Action[] undoings = [.. _undoings];
        _undoings.Clear();
        foreach (var undo in undoings)
            undo();
    }

    /// <summary>A parameter's text, or null when the level gave fewer.</summary>
    protected static string? Text(object[] args, int index) => index < args.Length ? args[index]?.ToString() : null;

    protected static float Number(object[] args, int index, float absent = 0) =>
        index < args.Length ? Util.ToFloat(args[index]) : absent;

    /// <summary>The characters that parameters name, less those that the node lacks.</summary>
    protected static IEnumerable<AIBase> Named(params object[] uids) =>
        uids.Select(text =>
                int.TryParse(text?.ToString(), Util.Culture, out var uid) ? LevelWorld.Character(uid) : null
            )
            .OfType<AIBase>();

    /// <summary>Plays a clip and gives its length, which is 0 for one that is missing.</summary>
    protected static float Play(AIBase character, string? clip, bool replace = false, float blend = Blend)
    {
        if (string.IsNullOrEmpty(clip) || character.AiCtrl?.AnimCtrl is not { } animation)
            return 0;
        animation.PlayAnim(clip, replace, blend);
        return animation.GetAnimClipNew(clip)?.Length ?? 0;
    }

    protected static Transform? HeldAt(Transform? hand) => hand is { ChildCount: > 0 } ? hand.Children[0] : null;

    protected static bool IsPresent(AIBase? character) =>
        character is { isDead: false, destroyed: false } && character.aiView.Exists();

    /// <summary>Starts a routine that ends when this step is disposed.</summary>
    protected void Run(IEnumerator body)
    {
        // A first step may switch the tree, which disposes this before the routine's handle is known.
        Routine? routine = null;
        var isStopped = false;
        WhenDisposed(() =>
        {
            isStopped = true;
            routine?.Stop();
        });
        routine = View.StartRoutine(body);
        if (isStopped)
            routine.Stop();
    }

    /// <summary>Has a tween killed when this step is disposed.</summary>
    protected T Keep<T>(T tween)
        where T : Tween
    {
        WhenDisposed(() => tween.Kill());
        return tween;
    }

    protected void WhenDisposed(Action undo)
    {
        _undoings.Add(undo);
        if (_isTiedToView)
            return;
        // Flights and deaths never dispose their events, so the view does when it goes.
        _isTiedToView = true;
        View.Own(this);
    }

    /// <summary>Leaves a tree for another, which goes on from the next route point.</summary>
    protected static void HandOver(AIBase character, BehaviorName tree)
    {
        if (character.AiCtrl?.BehavCtrl is not { } mind)
            return;
        mind.BTGlobalData.lastBTName = mind.BtInfo?.BtName ?? BehaviorName.None;
        character.AiCtrl.FightingCtrl?.ResetExceptionCondition();
        mind.BTGlobalData.moveIndex++;
        mind.SwitchBT(tree, []);
    }

    /// <summary>Reports a level's mistake and lets the character go on.</summary>
    protected void Skip(string reason)
    {
        Log.Warning($"{GetType().Name} of character {Actor.AiInfo.UID} is skipped: {reason}.");
        pointEvent.IsComplete = true;
    }
}
