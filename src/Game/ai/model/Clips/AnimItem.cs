namespace FrameWork.GameData;

/// <summary>The clip that a level chooses for one of an AI's behaviours.</summary>
public sealed class AnimItem<T>
    where T : struct, Enum
{
    public T animType;
    public bool isRandom;

    // Each task that reads these gives them its own meaning: a duration, a count, a clip.
    public string? param1;
    public string? param2;
    public string? param3;

    public AudioName audioParam;
    public string? animName;
    public int animID;

    /// <summary>The clip's name: <see cref="animName"/>, or else that of <see cref="animType"/>.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public string Anim => string.IsNullOrEmpty(animName) ? animType.ToString() : animName;
}
