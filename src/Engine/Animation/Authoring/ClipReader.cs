/*
 * Turns a clip's YAML into a ClipDraft, which ClipLoader and ClipConverter then build into an
 * AnimationClip. Read starts from the draft of the clip named under "from", or from a new one with
 * the nearest rig, and lays this clip's own keys over it. ReadOther calls Read again for the named
 * clip, so a chain of clips is resolved from its far end back. Key and event times are handed to
 * the draft as fractions of its length, not as seconds.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Animation;

/// <summary>Reads the YAML of a clip, and of the clips that it is made from.</summary>
internal sealed class ClipReader
{
    public const string Extension = ".clip.yaml";
    private const string FolderRig = "rig";

    /// <summary>
    /// Files entered through ReadOther. A clip names at most one source, so they form a single
    /// chain, and meeting one twice means a loop. The file that the caller read itself is not
    /// recorded, so a loop back to it is caught one lap later. Entries stay, so each clip needs a
    /// new reader.
    /// </summary>
    private readonly HashSet<AssetFile> _reading = [];

    /// <param name="yaml">A clip's keys, or the name of another clip for which this is a second name.</param>
    /// <param name="folder">Where the clips and the rig that it names are sought first.</param>
    public ClipDraft Read(YamlValue yaml, string folder)
    {
        if (yaml is YamlScalar)
            return ReadOther(yaml, folder);
        var map = yaml.AsMap();
        map.RejectOtherKeys(
            "from",
            "rig",
            "model",
            "length",
            "loop",
            "pace",
            "pose",
            "hold",
            "keys",
            "symmetric",
            "waves",
            "events",
            "mirror",
            "reverse"
        );

        // A draft from another clip brings the rig found from that clip's folder, not from this
        // one's.
        var draft = map["from"] is { } other ? ReadOther(other, folder) : new ClipDraft { Rig = NearestRig(folder) };
        if (map["rig"] is { } rig)
            draft.Rig = YamlBinder.Read<ClipRig>(rig);
        // Must come before the timed entries, because Fraction divides seconds by the draft's
        // length.
        ReadSettings(map, draft);
        if (map["pose"] is { } pose)
            draft.Base.Overlay(draft.Rig.ReadPose(pose));
        if (map["hold"] is { } held)
            draft.Hold(draft.Rig.ReadPose(held));
        ReadKeys(map, draft);
        ReadWaves(map, draft);
        foreach (var entry in map["events"]?.AsMap().Entries ?? [])
            draft.Events.AddRange(
                entry
                    .Value.AsList()
                    .Select(call => new ClipEvent(Fraction(entry, draft), YamlBinder.Read<ComponentCall>(call)))
            );
        // Mirroring and reversing come last, so that they act on what was inherited as well as on
        // what this clip adds.
        if (map["mirror"]?.AsBool() == true)
            draft.Mirror();
        if (map["reverse"]?.AsBool() == true)
            draft.Reverse();
        return draft;
    }

    private static void ReadSettings(YamlMap map, ClipDraft draft)
    {
        var length = map["length"]?.AsFloat() ?? draft.Length;
        if (length <= 0)
            throw map.Error("a clip needs a length above 0");
        // Worked out while the draft still has its old length: an inherited pace of 2 over 1
        // second becomes 4 when the clip is shortened to 0.5 seconds.
        draft.Pace = map["pace"]?.AsFloat() ?? draft.Pace * draft.Length / length;
        draft.Length = length;
        draft.IsLooping = map["loop"]?.AsBool() ?? draft.IsLooping;
        draft.Model = map["model"]?.AsText() ?? draft.Model;
    }

    private static void ReadKeys(YamlMap map, ClipDraft draft)
    {
        List<(ChannelId, ClipKey)> keys = [];
        foreach (var entry in map["keys"]?.AsMap().Entries ?? [])
        foreach (var (id, key) in draft.Rig.ReadPose(entry.Value))
            keys.Add((id, key with { Time = Fraction(entry, draft) }));
        draft.Replace(keys, map["symmetric"]?.AsBool() ?? false);
    }

    private static void ReadWaves(YamlMap map, ClipDraft draft)
    {
        foreach (var entry in map["waves"]?.AsMap().Entries ?? [])
        {
            if (entry.Value.AsList() is not [var amplitude, var cycles, ..] items || items.Count > 3)
                throw entry.Error("a wave is [amplitude, cycles] or [amplitude, cycles, phase]");
            // The amplitude is read like a channel's value, so aliases and the rig's unit apply.
            // Six numbers give a position wave and a rotation wave with the same cycles and phase.
            foreach (var (id, value) in draft.Rig.ReadChannel(entry with { Value = amplitude }))
                draft.Waves[id] = new ClipWave(value, cycles.AsFloat(), items.Count > 2 ? items[2].AsFloat() : 0);
        }
    }

    private static float Fraction(YamlEntry entry, ClipDraft draft)
    {
        // "50%" gives 0.5 at any length; "0.3" in a clip of 0.6 seconds gives 0.5 too.
        var fraction =
            new YamlScalar(entry.Key.TrimEnd('%'), entry.Where).AsFloat()
            / (entry.Key.EndsWith('%') ? 100 : draft.Length);
        return fraction is >= 0 and <= 1
            ? fraction
            : throw entry.Error($"{entry.Key} is outside the clip's {draft.Length} seconds");
    }

    private static ClipRig NearestRig(string folder) =>
        FoldersUpFrom(folder)
            .Select(each => Assets.Find<ClipRig>(each + FolderRig))
            .FirstOrDefault(rig => rig is not null)
        ?? new ClipRig();

    private static IEnumerable<string> FoldersUpFrom(string folder)
    {
        // Names are appended directly, so a folder must end in a slash: "a/b/" yields "a/b/", then
        // "a/", then the empty root after the loop.
        for (; folder.Length > 0; folder = folder[..(folder.TrimEnd('/').LastIndexOf('/') + 1)])
            yield return folder;
        yield return "";
    }

    private ClipDraft ReadOther(YamlValue name, string folder)
    {
        var file =
            FoldersUpFrom(folder)
                .Select(each => Assets.Index.Find(each + name.AsText(), Extension))
                .FirstOrDefault(found => found is not null)
            ?? throw name.Error($"there is no clip {name}");
        if (!_reading.Add(file))
            throw name.Error($"the clip {name} is made from itself");
        return Read(file.ReadYaml(), file.Folder);
    }
}
