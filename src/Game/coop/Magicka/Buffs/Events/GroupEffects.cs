namespace FrameWork.GVEMagicka;

/// <summary>
/// The effects a group card leaves where its kills fell, the newest taken away first, one every two seconds.
/// </summary>
public sealed class GroupEffects
{
    public const float Lifetime = 2;

    private float timer;

    public Stack<SceneObject> effectList { get; } = new();

    public void Push(SceneObject? effect)
    {
        if (effect is not null)
            effectList.Push(effect);
    }

    public void Step(float seconds)
    {
        timer += seconds;
        if (timer <= Lifetime)
            return;
        timer = 0;
        if (effectList.TryPop(out var newest) && newest.Exists())
            newest.Destroy();
    }
}
