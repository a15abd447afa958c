using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// Reads a state table: one object whose members are named after the arms' state machines, each a machine record.
/// A member that a record lacks keeps its default; a number may be written with or without a fraction.
/// </summary>
public static class AnimStateTable
{
    /// <summary>The machines in table order; empty for a missing or unreadable table.</summary>
    public static List<KeyValuePair<string, AnimStateMachineInfo>> Parse(string? json)
    {
        List<KeyValuePair<string, AnimStateMachineInfo>> machines = [];
        if (string.IsNullOrWhiteSpace(json))
            return machines;
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException failure)
        {
            GameDebug.LogError("动画配置表解析失败: " + failure.Message);
            return machines;
        }
        foreach (var member in root.Properties())
            if (member.Value is JObject record)
                machines.Add(new(member.Name, Machine(record)));
        return machines;
    }

    /// <summary>The type that a table's member names, without regard to case; <see cref="RoleAnimType.None"/> if none.</summary>
    public static RoleAnimType TypeOf(string name) =>
        Enum.TryParse<RoleAnimType>(name, ignoreCase: true, out var type) && Enum.IsDefined(type)
            ? type
            : RoleAnimType.None;

    private static AnimStateMachineInfo Machine(JObject record)
    {
        var machine = new AnimStateMachineInfo { isSquenec = Flag(record, "isSquenec") };
        Fill(machine, record);
        if (record["animStateList"] is JObject states)
            foreach (var state in states.Properties())
                if (state.Value is JObject stateRecord)
                {
                    var info = new AnimStateInfo();
                    Fill(info, stateRecord);
                    machine.animStateList.TryAdd(state.Name, info);
                }
        if (record["animStateMachineList"] is JObject nested)
            foreach (var inner in nested.Properties())
                if (inner.Value is JObject innerRecord)
                    machine.animStateMachineList.TryAdd(inner.Name, Machine(innerRecord));
        return machine;
    }

    private static void Fill(AnimStateBase state, JObject record)
    {
        state.name = Text(record, "name");
        state.fullName = Text(record, "fullName");
        state.time = Number(record, "time");
        state.totalTime = Number(record, "totalTime");
        state.isLoop = Flag(record, "isLoop");
    }

    private static string Text(JObject record, string name) =>
        record[name] is JValue { Type: JTokenType.String } value ? (string)value! : "";

    private static double Number(JObject record, string name) =>
        record[name] is JValue { Type: JTokenType.Integer or JTokenType.Float } value ? (double)value : 0;

    private static bool Flag(JObject record, string name) =>
        record[name] is JValue { Type: JTokenType.Boolean } value && (bool)value;
}
