namespace Windage.Engine.Animation;

/// <summary>Steps a kind of component in order of enabling; any of them may enable or disable others meanwhile.</summary>
internal abstract class AnimationSystem<T> : FrameSystem
    where T : Component
{
    private readonly List<T> _members = [];

    public void Add(T member)
    {
        if (!_members.Contains(member))
            _members.Add(member);
    }

    public override void Step()
    {
        var sawIdle = false;
        for (var i = 0; i < _members.Count; i++)
        {
            try
            {
                if (_members[i].IsActiveAndEnabled)
                    Step(_members[i]);
                else
                    sawIdle = true;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        // A second walk over every member would cost a crowd dearly; one switched off after its turn goes next frame.
        if (sawIdle)
            _members.RemoveAll(static member => !member.IsActiveAndEnabled);
    }

    protected abstract void Step(T member);
}

internal sealed class AnimatorSystem : AnimationSystem<Animator>
{
    public override FramePhase Phase => FramePhase.Animation;

    protected override void Step(Animator member) => member.Step();
}
