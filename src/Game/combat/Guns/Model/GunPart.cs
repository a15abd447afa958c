namespace FrameWork.Battle.Gun;

/// <summary>Holds the models of one part of a gun, a model a level.</summary>
public sealed class GunPart : Component
{
    private const int NoLevel = -1;

    public E_GunPart EGunPart;

    /// <summary>The first level first.</summary>
    public SceneObject[] models = [];

    private SceneObject? _current;

    public int Level { get; private set; } = NoLevel;

    public void Init(int level)
    {
        Level = NoLevel;
        SetLevel(level);
    }

    /// <summary>Swaps in the model itself rather than a copy, so that a level that was left cannot come back.</summary>
    public void SetLevel(int level)
    {
        if (level == Level)
            return;
        if (level < 0 || level >= models.Length)
        {
            GameDebug.LogError($"Set Gun Part {EGunPart} Level Error={level}");
            return;
        }
        if (Level != NoLevel && models[level] != models[Level])
        {
            _current?.SetActive(false);
            _current?.Destroy();
            _current = LoadLevelModel(level);
            _current.Transform.SetParent(Transform);
        }
        Level = level;
    }

    public SceneObject LoadLevelModel(int level) => models[level];
}
