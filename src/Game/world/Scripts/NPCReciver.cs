using Config;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork.Levels;

/// <summary>The partner of an interaction.</summary>
public struct NPCReciver
{
    private List<Choice<string>>? _choices;

    public int UID;
    public string? anim;
    public bool animLoop;
    public string? animPlayTime;

    /// <summary>The clips that a level editor would offer for the partner.</summary>
    [JsonIgnore]
    public List<Choice<string>> valueDropdownItems => _choices ??= GetValueDropdownList();

    public static JToken? Loder(string name) => PointEvent.Loder(name);

    public static List<Choice<string>> GetValueDropdownList() =>
        PointEvent.ClipsOf(new Tables(Loder), PointEvent.IdleClips);
}
