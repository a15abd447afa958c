using Newtonsoft.Json;

namespace FrameWork.Levels;

/// <summary>A character's choice of clip for one behaviour.</summary>
public sealed class AnimItem<T>
    where T : struct, Enum
{
    public T animType;
    public bool isRandom;
    public string? param1; // each task gives the three a meaning of its own
    public string? param2;
    public string? param3;
    public AudioName audioParam;
    public string? animName;
    public int animID;

    [JsonIgnore]
    public string Anim => string.IsNullOrEmpty(animName) ? animType.ToString() : animName;

    /// <summary>A copy to change, since a level's rows serve every play of it.</summary>
    public AnimItem<T> Copy() => (AnimItem<T>)MemberwiseClone();
}
