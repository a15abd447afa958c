/*
 * Translates the short names, units and named poses of clip files into channel ids and values.
 * ReadPose is the way in: it lays its parts over each other, taking a map through ReadChannels and
 * ReadChannel, and a name through Named. Mirror and Reflection work as a pair, one moving a
 * channel to the node on the other side and the other flipping its value. The tables are filled
 * only in the constructor, in an order that the poses depend on.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Animation;

/// <summary>The vocabulary that a family of clips shares: short names for nodes, a unit of length, and named poses.</summary>
public sealed class ClipRig
{
    /// <summary>
    /// A lookup, unlike a dictionary, gives an empty group for an unknown name, so MemberOf can
    /// return null instead of throwing.
    /// </summary>
    private static readonly ILookup<string, Type> ComponentTypes = TypeCatalog
        .Derived(typeof(Component))
        .ToLookup(type => type.Name);

    private readonly Dictionary<string, string> _aliases = [];
    /// <summary>
    /// Node names, not aliases, mapped both ways between left and right.
    /// </summary>
    private readonly Dictionary<string, string> _twins = [];
    private readonly Dictionary<string, PoseValues> _poses = [];
    private readonly float _unit = 1;

    /// <summary>
    /// Stands in where no rig is found: names mean themselves, lengths are unscaled and there are
    /// no named poses.
    /// </summary>
    internal ClipRig() { }

    internal ClipRig(YamlMap yaml)
    {
        yaml.RejectOtherKeys("model", "unit", "nodes", "poses");
        Model = yaml["model"]?.AsText();
        _unit = yaml["unit"]?.AsFloat() ?? 1;
        foreach (var (alias, target) in yaml["nodes"]?.AsMap().Entries ?? [])
            _aliases[alias] = target.AsText();
        // Aliases pair up by a final capital L and R: with "footL: LeftFoot" and "footR:
        // RightFoot", LeftFoot and RightFoot become twins. Any member after the dot is dropped,
        // since twins are nodes.
        foreach (var (alias, target) in _aliases)
        {
            if (!alias.EndsWith('L') || !_aliases.TryGetValue(alias[..^1] + "R", out var twin))
                continue;
            var (left, right) = (target.Split('.')[0], twin.Split('.')[0]);
            (_twins[left], _twins[right]) = (right, left);
        }
        // Poses come last because reading them uses the unit, the aliases and the twins. Each can
        // refer only to poses above it, as later ones are not in the table yet.
        foreach (var (name, pose) in yaml["poses"]?.AsMap().Entries ?? [])
            _poses[name] = ReadPose(pose);
    }

    /// <summary>The template that its clips are checked against and pictured on.</summary>
    public string? Model { get; }

    /// <summary>Reads a pose's name ("~name" for its mirror image), a map of channels, or a list of these laid over each other.</summary>
    internal PoseValues ReadPose(YamlValue yaml)
    {
        // A fresh copy, so that callers can change the result; Named may return the stored pose
        // itself.
        var pose = new PoseValues();
        foreach (var part in yaml.AsList())
            pose.Overlay(part is YamlMap map ? ReadChannels(map) : Named(part));
        return pose;
    }

    internal IEnumerable<(ChannelId Id, Vector4 Value)> ReadChannel(YamlEntry entry)
    {
        var names = entry.Key.Split('.', 2);
        // Joined and split again because an alias may carry a member of its own: with "glow:
        // Lamp.Light.Intensity", the key "glow" gives node "Lamp" and member "Light.Intensity".
        names = (_aliases.GetValueOrDefault(names[0], names[0]) + (names.Length > 1 ? "." + names[1] : "")).Split(
            '.',
            2
        );
        var (node, member) = (names[0] == "self" ? "" : names[0], names.Length > 1 ? names[1] : "");
        var numbers = entry.Value is YamlScalar { Text: "true" or "false" }
            ? [entry.Value.AsBool() ? 1 : 0]
            : entry.Value.AsFloats();

        (ChannelId, Vector4) Channel(ChannelKind kind, Vector3 value) => (new(node, kind), new(value, 0));
        // The order of the arms matters: valid shapes first, then wrong counts for the built-in
        // members, then unknown members. Only positions are scaled by the unit. A property takes
        // one to four numbers, and the added zeros fill its vector, so 2 becomes (2, 0, 0, 0).
        return (member, numbers.Length) switch
        {
            ("", 3) => [Channel(ChannelKind.Rotation, new(numbers))],
            ("", 6) =>
            [
                Channel(ChannelKind.Position, new Vector3(numbers) * _unit),
                Channel(ChannelKind.Rotation, new(numbers.AsSpan(3))),
            ],
            ("at", 3) => [Channel(ChannelKind.Position, new Vector3(numbers) * _unit)],
            ("scale", 1) => [Channel(ChannelKind.Scale, new(numbers[0]))],
            ("scale", 3) => [Channel(ChannelKind.Scale, new(numbers))],
            ("active", 1) => [Channel(ChannelKind.Active, new(numbers[0], 0, 0))],
            ("" or "at" or "scale" or "active", _) or (_, 0 or > 4) => throw entry.Error(
                $"'{entry.Key}' does not take {numbers.Length} numbers"
            ),
            _ when MemberOf(member) is null => throw entry.Error(
                $"'{member}' is not at, scale, active or a Component.Member that can be animated"
            ),
            _ => [(new(node, ChannelKind.Property, member), new Vector4([.. numbers, 0, 0, 0]))],
        };
    }

    /// <summary>
    /// A node without a twin, such as one on the midline, keeps its id, and only its value is
    /// reflected.
    /// </summary>
    internal ChannelId Mirror(ChannelId id) => id with { Node = _twins.GetValueOrDefault(id.Node, id.Node) };

    /// <summary>The factors that reflect a channel's value from left to right.</summary>
    internal static Vector4 Reflection(ChannelId id) =>
        id.Kind switch
        {
            ChannelKind.Rotation => new(1, -1, -1, 1),
            ChannelKind.Position => new(-1, 1, 1, 1),
            ChannelKind.Property when MemberOf(id.Member)?.ValueType == typeof(Vector3) => new(-1, 1, 1, 1),
            _ => Vector4.One,
        };

    /// <summary>
    /// Null unless the text is exactly "Component.Member" with a known component type.
    /// </summary>
    private static AnimatedMember? MemberOf(string member) =>
        member.Split('.') is [var component, var name] && ComponentTypes[component].FirstOrDefault() is { } type
            ? AnimatedMember.Of(type, name)
            : null;

    private PoseValues ReadChannels(YamlMap map)
    {
        // One ease serves the whole map and also replaces the eases of the pose beneath it, even
        // when it is only the default. To keep a pose's own eases, lay it in a list instead.
        var ease = map["ease"] is { } given ? YamlBinder.Read<KeyEase>(given) : KeyEase.Smooth;
        var pose = new PoseValues();
        if (map["pose"] is { } under)
            foreach (var (id, key) in ReadPose(under))
                pose[id] = key with { Ease = ease };
        foreach (var (id, value) in map.Without("ease", "pose").Entries.SelectMany(ReadChannel))
            pose[id] = new ClipKey(0, value, ease);
        return pose;
    }

    private PoseValues Named(YamlValue yaml)
    {
        var name = yaml.AsText().TrimStart('~');
        var pose = _poses.GetValueOrDefault(name) ?? throw yaml.Error(Spelling.Unknown("pose", name, _poses.Keys));
        if (name == yaml.AsText())
            return pose;

        // Each key moves to the twin node with its value reflected: LeftFoot at (2, 1, 0) becomes
        // RightFoot at (-2, 1, 0). Time and ease are kept.
        var mirrored = new PoseValues();
        foreach (var (id, key) in pose)
            mirrored[Mirror(id)] = key with { Value = key.Value * Reflection(id) };
        return mirrored;
    }
}
