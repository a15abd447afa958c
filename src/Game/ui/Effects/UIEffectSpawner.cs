namespace FrameWork;

/// <summary>Shows <see cref="UIEffect"/>s, and keeps those that have played for reuse.</summary>
public sealed class UIEffectSpawner : MonoSingleton<UIEffectSpawner>
{
    private readonly Dictionary<UIEffectName, Queue<UIEffect>> effectCache = [];

    public UIEffect Spawn(UIEffectName name, Transform parent, Vector3 position)
    {
        effectCache.TryAdd(name, []);
        if (!effectCache[name].TryDequeue(out var effect) || !effect.Exists())
            effect = Assets.Load<Template>("UI/Effect/" + name).Instantiate<UIEffect>();
        effect.SetParentPosition(parent, position);
        effect.Play();
        return effect;
    }

    /// <summary>Keeps an effect, if its kind has ever been spawned here.</summary>
    public void Recycle(UIEffect effect) => effectCache.GetValueOrDefault(effect.uiEffectName)?.Enqueue(effect);

    /// <summary>Shows any template for some real seconds.</summary>
    public void PlayEffect(string path, Vector3 position, float seconds)
    {
        var copy = Assets.Instantiate(path, Transform);
        copy.Rect().AnchoredPosition = position.XY;
        Tweens.After(seconds, copy.Destroy).Unscaled().For(copy);
    }
}
