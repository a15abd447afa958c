namespace FrameWork.Data;

/// <summary>The props of a story step.</summary>
public sealed class GamePropsData
{
    public GamePropsData_1[]? propsData;
}
