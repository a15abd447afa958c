/*
 * Carries one prop's raw values for PropsInfoItem to parse.
 */
namespace FrameWork.Data;

/// <summary>One prop.</summary>
public sealed class GamePropsData_1
{
    public int ID;
    public string? propName;
    public string? pos;
    public string? dir;
    public string? inheritState;
    public GamePropsData_2[]? dispatchProps;
    public GamePropsData_2[]? registerProps;
    public string? arg1;
    public string? arg2;
    public string? arg3;
    /// <summary>
    /// Kept as text so that a blank can become -1 while "0" remains a number.
    /// </summary>
    public string? groupID;
    public PropsCreatState creatState;
    public string? creatParentID;
    public bool isHide;
}
