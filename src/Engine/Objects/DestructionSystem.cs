namespace Windage.Engine;

/// <summary>Carries out, at the end of the frame, the destructions asked for during it.</summary>
internal sealed class DestructionSystem : FrameSystem
{
    private readonly Queue<IDestroyable> _doomed = [];

    public override FramePhase Phase => FramePhase.Destruction;

    public void Add(IDestroyable thing) => _doomed.Enqueue(thing);

    public override void Step()
    {
        while (_doomed.TryDequeue(out var thing))
        {
            if (thing is Component component)
                component.Owner.RemoveNow(component);
            else
                ((SceneObject)thing).DestroyNow();
        }
    }
}
