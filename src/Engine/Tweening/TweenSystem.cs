namespace Windage.Engine.Tweening;

/// <summary>Steps the living tweens in the order in which they were made.</summary>
internal sealed class TweenSystem : FrameSystem
{
    private readonly List<Tween> _tweens = [];

    public IEnumerable<Tween> Living => _tweens.Where(tween => tween.IsListed);
    public override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public override void Step()
    {
        // Tweens made by these callbacks take their first step next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
            if (_tweens[i].IsListed)
                _tweens[i].Advance();
        _tweens.RemoveAll(static tween => !tween.IsListed);
    }
}
