/*
 * Converts a raw prop record into typed values, with its sent and answered events as lists that
 * are empty when the record has none.
 */
namespace FrameWork.Data;

/// <summary>A prop with the events that it sends and answers. A group or parent of -1 is none.</summary>
public sealed class PropsInfoItem(GamePropsData_1 data)
{
    public int ID = data.ID;
    public PropsName name = Util.ToEnum<PropsName>(data.propName);
    public InHeritState inHeristate = Util.ToEnum<InHeritState>(data.inheritState);
    public Vector3 pos = LevelText.Vector(data.pos);
    public Vector3 dir = LevelText.Vector(data.dir);
    public string? arg1 = data.arg1;
    public string? arg2 = data.arg2;
    public string? arg3 = data.arg3;
    /// <summary>
    /// The fallback applies to null or empty text only, so "0" stays group 0 and isn't mistaken for
    /// none.
    /// </summary>
    public int groupID = LevelText.IntOr(data.groupID, -1);
    public int creatParentID = LevelText.IntOr(data.creatParentID, -1);
    public PropsCreatState creatState = data.creatState;
    public bool isHide = data.isHide;
    public List<PropsEvent> disptchEvent = LevelText.Events(data.dispatchProps);
    public List<PropsEvent> registerEvent = LevelText.Events(data.registerProps);
}
