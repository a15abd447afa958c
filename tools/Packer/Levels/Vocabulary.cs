/*
 * Turns the names in a level's source into ids, positions and angles. Ids come from the compiled
 * level and markers from all the stages, while the current stage only decides which marker a short
 * name means. SpotsOf first expands runs through Expand and then sends each point to SpotOf, which
 * also serves Facing. Mention looks nothing up: it adds the name to the level's list and returns
 * it.
 */
using System.Text.RegularExpressions;
using FrameWork;
using FrameWork.Levels;
using FrameWork.Scenery;

namespace Windage.Packer.Levels;

/// <summary>The names that a level's source may use at one stage: markers, characters and props.</summary>
internal sealed partial class Vocabulary(CompiledLevel level, List<Stage> stages, Stage? stage)
{
    public const string Player = "player";

    /// <summary>
    /// Keyed by full name across all stages, so a name used twice throws. It is read once, and
    /// markers added to a stage later are not found.
    /// </summary>
    private readonly Dictionary<string, Marker> _markers = stages
        .SelectMany(each => each.Markers())
        .ToDictionary(marker => marker.Name);

    public CompiledLevel Level => level;
    public Stage? Stage => stage;

    public static string[] Words(YamlValue line) => line.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string Mention(MentionKind kind, YamlValue name)
    {
        level.Mentions.Add(new(kind, name.AsText(), name.Where));
        return name.AsText();
    }

    /// <summary>
    /// A known name is tried before a number, so digits count as an id only when nothing bears them
    /// as its name.
    /// </summary>
    public int IdOf(YamlValue name) =>
        TryId(name.AsText())
        ?? (
            name.TryNumber(out _)
                ? name.AsInt()
                : throw name.Error(Spelling.Unknown("character or prop", name.AsText(), level.Ids.Keys.Append(Player)))
        );

    public bool IsSomeone(string name) => TryId(name) is not null;

    /// <summary>The text with names turned into ids and markers into vectors, in each piece between bars.</summary>
    public string Resolve(YamlValue text) =>
        string.Join(
            '|',
            text.AsText()
                .Split('|')
                .Select(piece =>
                    TryId(piece)?.ToString(Util.Culture)
                    ?? (FindMarker(piece) is { } marker ? Spot.TextOf(marker.Position) : piece)
                )
        );

    /// <summary>A marker, perhaps moved across, along and above its stage ("stand1+2/-1"); or [x, y, z], or x/y/z.</summary>
    public Spot SpotOf(YamlValue point)
    {
        if (point is YamlList)
            return new(YamlBinder.Read<Vector3>(point), default, "this point", point.Where);
        var text = point.AsText();
        // Text that does not start with a letter is read as plain coordinates: "1/2/3" is x 1, y
        // 2, z 3.
        if (MovedMarker().Match(text) is not { Success: true } match)
            return new(NumbersOf(text, point), default, text, point.Where);

        var name = match.Groups["name"].Value;
        var marker =
            FindMarker(name) ?? throw point.Error(Spelling.Unknown("marker", name, _markers.Keys.Select(ShortName)));
        var shift = match.Groups["shift"].Success ? NumbersOf(match.Groups["shift"].Value, point) : default;
        // The shift follows the marker's own stage, which need not be the current one. Its second
        // number runs along and its third upwards, hence the swap: "+2/-1" is read as (2, -1, 0)
        // and becomes the offset (2, 0, -1) before the turn. The marker's angles stay as they are.
        var turn = Rotations.FromEuler(0, stages.First(each => each.Name == marker.Stage).Rot, 0);
        return new(marker.Position + turn * new Vector3(shift.X, shift.Z, shift.Y), marker.Angles, text, point.Where);
    }

    /// <summary>Points, among which "road1..5" stands for a run of markers and "cover*" for all of a kind.</summary>
    public List<Spot> SpotsOf(YamlValue points) => [.. points.AsList().SelectMany(Expand).Select(SpotOf)];

    /// <summary>Euler angles from a yaw, three angles, "player" (the perch) or a point to look at.</summary>
    public Vector3 Facing(YamlValue towards, Vector3 from)
    {
        if (towards.TryNumber(out var yaw))
            return new(0, (float)yaw, 0);
        if (towards is YamlList)
            return YamlBinder.Read<Vector3>(towards);
        return Heading(from, SpotOf(towards.AsText() == Player ? towards.Scalar("perch") : towards).Position);
    }

    /// <summary>
    /// Yaw in degrees, with height ignored: 0 looks along +Z and 90 along +X.
    /// </summary>
    public static Vector3 Heading(Vector3 from, Vector3 to) =>
        new(0, float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z)), 0);

    private static Vector3 NumbersOf(string text, YamlValue blamed)
    {
        // The added 0 fills in a missing third number. Two numbers make three entries and three
        // make four, of which the vector takes the first three; any other count is an error.
        float[] numbers = [.. text.Split('/').Select(number => blamed.Scalar(number).AsFloat()), 0];
        return numbers.Length is 3 or 4
            ? new(numbers)
            : throw blamed.Error($"'{text}' should be two or three numbers between slashes");
    }

    private int? TryId(string name) =>
        name == Player ? LevelWorld.PlayerUid
        : level.Ids.TryGetValue(name, out var id) ? id
        : null;

    /// <summary>
    /// The current stage's own marker wins: on stage "yard", "gate" is tried as "yard_gate" and
    /// then as "gate". Full names thus reach the markers of other stages.
    /// </summary>
    private Marker? FindMarker(string name) =>
        _markers.TryGetValue($"{stage?.Name}_{name}", out var marker) || _markers.TryGetValue(name, out marker)
            ? marker
            : null;

    private string ShortName(string name) =>
        name.StartsWith($"{stage?.Name}_", StringComparison.Ordinal) ? name[(stage!.Name.Length + 1)..] : name;

    private IEnumerable<YamlValue> Expand(YamlValue point)
    {
        if (point is not YamlScalar { Text: { } text } || MarkerRun().Match(text) is not { Success: true } run)
            return [point];
        var kind = run.Groups["kind"].Value;
        // Counts up from 1 to the first gap: with cover1, cover2 and cover4, "cover*" gives the
        // first two. Without a cover1 it gives no points and no error.
        var numbers = Enumerable.InfiniteSequence(1, 1).TakeWhile(number => FindMarker(kind + number) is not null);
        if (run.Groups["first"].Success)
        {
            var (first, last) = (Util.ToInt(run.Groups["first"].Value), Util.ToInt(run.Groups["last"].Value));
            // Both ends are included and the order is kept, so "road3..1" gives 3, 2, 1. A missing
            // marker is reported later, by SpotOf.
            numbers = Enumerable.Sequence(first, last, last < first ? -1 : 1);
        }
        return numbers.Select(number => point.Scalar(kind + number));
    }

    [GeneratedRegex(@"^(?<name>[A-Za-z]\w*)(?<shift>[+-].+)?$")]
    private static partial Regex MovedMarker();

    [GeneratedRegex(@"^(?<kind>[A-Za-z_]+)(\*|(?<first>\d+)\.\.(?<last>\d+))$")]
    private static partial Regex MarkerRun();
}
