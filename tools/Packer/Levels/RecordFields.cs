/*
 * Fills level records from YAML maps by reflection, choosing a conversion by the field's type and,
 * for text, by its name. Fill hands each value to Read, which goes back to Fill for nested records
 * and, through ReadList, to itself for items. The Vocabulary turns names into ids and positions,
 * and notes the texts, clips, trees and goods that fields mention.
 */
using System.Collections;
using System.Reflection;
using FrameWork;
using FrameWork.Levels;

namespace Windage.Packer.Levels;

/// <summary>Sets any field of a level record by its own name, so that the short keys need not cover everything.</summary>
internal sealed class RecordFields(Vocabulary names)
{
    /// <summary>
    /// Flattened to one kind per field, so "anim" gives Clip. A name may stand in one group only,
    /// or ToDictionary throws. Lookups heed case, hence both "animName" and "AnimName".
    /// </summary>
    private static readonly IReadOnlyDictionary<string, MentionKind> Mentioned = new[]
    {
        (Kind: MentionKind.Text, Fields: "title target description nodeTitle nodeDescrip taskDescrip taskTips"),
        (Kind: MentionKind.Clip, Fields: "animName AnimName NPCInteractAnim anim idleAnimName patrolAnimMove"),
        (Kind: MentionKind.Tree, Fields: "defaultBT defaultBT2"),
        (Kind: MentionKind.Goods, Fields: "headProp faceProp leftHandProp rightHandProp backProp realBackProp"),
    }
        .SelectMany(group => group.Fields.Split(' ').Select(field => (field, group.Kind)))
        .ToDictionary();

    private static readonly string[] PointFields = ["createPoint", "pointData", "throwTargetPoint"];
    /// <summary>
    /// One value here may expand into several points, so Read must test for these before its
    /// general list branch, which would take each item as plain text.
    /// </summary>
    private static readonly string[] PointListFields =
    [
        "PointItems",
        "patrolPoint",
        "fleePoint",
        "attackPoint",
        "hidePoint",
    ];

    /// <summary>Applies a map in order: a short key through its action, any other to the field of that name.</summary>
    public T Fill<T>(T record, YamlMap map, Dictionary<string, Action<YamlValue>>? shortKeys = null)
        where T : class
    {
        // Short keys win over fields of the same name. Read gets the declared field.Name, not the
        // key as typed, because the tables above heed case and the key need not.
        foreach (var entry in map.Entries)
            if (shortKeys?.GetValueOrDefault(entry.Key) is { } apply)
                apply(entry.Value);
            else if (FieldOf(record.GetType(), entry.Key) is { } field)
                field.SetValue(record, Read(field.FieldType, field.Name, entry.Value));
            else
                throw entry.Error(
                    Spelling.Unknown(
                        "key",
                        entry.Key,
                        record
                            .GetType()
                            .GetFields()
                            .Select(each => each.Name)
                            .Concat(shortKeys?.Keys.AsEnumerable() ?? [])
                    )
                );
        return record;
    }

    /// <summary>A short key that only renames fields.</summary>
    public Action<YamlValue> Alias(object record, params string[] fields) =>
        value =>
        {
            // No short keys are passed on, so an alias may share its name with a field without
            // calling itself again.
            foreach (var field in fields)
                Fill(record, new YamlMap(value.Where).Set(field, value));
        };

    /// <summary>A short key that is dealt with elsewhere.</summary>
    public static void Apart(YamlValue value) { }

    public static bool Has<T>(string key) => FieldOf(typeof(T), key) is not null;

    /// <summary>
    /// The exact name goes first, since fields that differ only in case would be ambiguous to the
    /// second lookup.
    /// </summary>
    private static FieldInfo? FieldOf(Type type, string name) =>
        type.GetField(name)
        ?? type.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);

    private object? Read(Type type, string field, YamlValue value)
    {
        if (type == typeof(string))
            return value.IsNull ? null : ReadText(field, value);
        if (type == typeof(int))
            return names.IdOf(value);
        if (type == typeof(PointEvent))
            return new EventReader(names, this).Read(value);
        if (PointListFields.Contains(field))
            return names.SpotsOf(value).Select(spot => spot.Text).ToArray();
        if (type.IsArray || type.IsAssignableTo(typeof(IList)))
            return ReadList(type, field, value);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AnimItem<>) && value is YamlScalar)
            value = ClipChoice(value);
        // A level record is created empty, so it needs a parameterless constructor, and fields
        // missing from the map keep their defaults.
        return type.IsEnum || type.Namespace != typeof(LevelInfo).Namespace
            ? YamlBinder.Read(type, value)
            : Fill(Activator.CreateInstance(type)!, value.AsMap());
    }

    // "Walk_Rifle 3" is a clip and its parameters.
    private static YamlMap ClipChoice(YamlValue line)
    {
        var map = new YamlMap(line.Where);
        // Zip stops at the shorter side: "Walk_Rifle 3" sets animName and param1, and leaves out
        // param2 and param3.
        foreach (var (key, word) in Enumerable.Zip(["animName", "param1", "param2", "param3"], Vocabulary.Words(line)))
            map.Set(key, line.Scalar(word));
        return map;
    }

    private object ReadList(Type type, string field, YamlValue value)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var values = value.AsList();
        var items = Array.CreateInstance(itemType, values.Count);
        for (var i = 0; i < values.Count; i++)
            items.SetValue(Read(itemType, field, values[i]), i);
        // The variable is typed as Array, so it is passed as one constructor argument instead of
        // being spread over several.
        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }

    private string ReadText(string field, YamlValue value)
    {
        if (Mentioned.TryGetValue(field, out var kind))
            return names.Mention(
                kind,
                kind == MentionKind.Tree ? value.Scalar(YamlBinder.Read<BehaviorName>(value).ToString()) : value
            );
        if (PointFields.Contains(field))
            return names.SpotOf(value).Text;
        if (field.EndsWith("Color", StringComparison.Ordinal))
            return Util.ToDataString(YamlBinder.Read<Color>(value), '_');
        // Underscores part the items and bars the pieces within one. A piece that matches no name
        // stays as written.
        return string.Join('_', value.AsList().Select(names.Resolve));
    }
}
