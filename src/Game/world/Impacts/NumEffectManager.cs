using FrameWork.Art;

namespace FrameWork;

/// <summary>Keeps the newest few of some lasting effect, each for a limited time.</summary>
public sealed class NumEffectManager(int maxNum, float effectTime)
{
    private readonly List<EffectItem> currentShow = [];

    public void AddEffect(EffectPlay effect)
    {
        while (currentShow.Count >= maxNum)
            currentShow[0].Dispose();
        currentShow.Add(new EffectItem(effect, effectTime, this));
    }

    private sealed class EffectItem : IDisposable
    {
        private readonly EffectPlay effectPlay;
        private readonly NumEffectManager numEffectManager;
        private readonly IDisposable disposable;

        public EffectItem(EffectPlay effect, float seconds, NumEffectManager owner)
        {
            (effectPlay, numEffectManager) = (effect, owner);
            disposable = effect.effect.Own(Schedule.After(seconds, Dispose));
            // A place that is left takes its effects with it, and this list, kept for the game's life, must let go.
            effect.effect.Own(R3.Disposable.Create(() => owner.currentShow.Remove(this)));
        }

        public void Dispose()
        {
            effectPlay.Recover();
            numEffectManager.currentShow.Remove(this);
            disposable.Dispose();
        }
    }
}
