/*
 * Converts a node's props and their events into the game's records, level by level.
 * MapEditorProps.Convert skips inactive props, MapEditorProps_0.Convert copies each kept one, and
 * PropsEventData.Convert handles its sent and received events, each with its PropsEventArgsData
 * effects. The static PropsEventData.Convert also serves the events that players and characters
 * register.
 */
namespace FrameWork.MapEditor;

/// <summary>A node's props.</summary>
public sealed class MapEditorProps
{
    public MapEditorProps_0[] Props = [];

    public static MapEditorProps GetDefault() => new();

    public GamePropsData Convert() =>
        new() { propsData = [.. Props.Where(prop => prop.isActive).Select(prop => prop.Convert())] };
}

/// <summary>One prop, with the events that it sends and receives.</summary>
public sealed class MapEditorProps_0
{
    public int ID;
    public bool isActive = true;
    public bool isHide;
    public PropsCreatState creatState;
    public string pos = "0_0_0",
        dir = "0_0_0",
        inheritState = nameof(InHeritState.Stay);
    public string? propName,
        creatParentID,
        arg1,
        arg2,
        arg3,
        groupID;
    public PropsEventData[] dispitchData = [],
        registerData = [];

    public static MapEditorProps_0 GetDefault(int id) => new() { ID = id };

    /// <summary>
    /// Text such as pos, dir and inheritState is copied without parsing. isHide travels with the
    /// record, whereas isActive decides beforehand whether there is a record at all.
    /// </summary>
    public GamePropsData_1 Convert() =>
        new()
        {
            ID = ID,
            propName = propName,
            pos = pos,
            dir = dir,
            inheritState = inheritState,
            arg1 = arg1,
            arg2 = arg2,
            arg3 = arg3,
            groupID = groupID,
            creatParentID = creatParentID,
            creatState = creatState,
            isHide = isHide,
            dispatchProps = PropsEventData.Convert(dispitchData),
            registerProps = PropsEventData.Convert(registerData),
        };
}

/// <summary>
/// One event entry, used in the same shape for sending and for receiving; which of the two it is
/// depends only on the list that holds it.
/// </summary>
public sealed class PropsEventData
{
    public string? ID,
        arg1,
        arg2;
    public string count = "1";
    public PropsEventArgsData[] eventArgs = [];

    /// <summary>
    /// Null counts as no events, so callers can pass a registerData that was never set.
    /// </summary>
    public static GamePropsData_2[] Convert(PropsEventData[]? events) =>
        [.. (events ?? []).Select(entry => entry.Convert())];

    public GamePropsData_2 Convert() =>
        new()
        {
            ID = ID,
            count = count,
            arg1 = arg1,
            arg2 = arg2,
            eventArgs = [.. eventArgs.Select(effect => effect.Convert())],
        };
}

/// <summary>
/// One effect of an event entry. Its fields are null until they are set, and Convert passes them on
/// as they are.
/// </summary>
public sealed class PropsEventArgsData
{
    public string? ID,
        rate,
        count,
        arg1,
        arg2;

    public GamePropsData_3 Convert() =>
        new()
        {
            ID = ID,
            rate = rate,
            count = count,
            arg1 = arg1,
            arg2 = arg2,
        };
}
