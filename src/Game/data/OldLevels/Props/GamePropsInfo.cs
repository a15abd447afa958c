namespace FrameWork.Data;

/// <summary>The props of a story step of the older model.</summary>
public sealed class GamePropsInfo(GamePropsData_1[]? props)
{
    public List<PropsInfoItem> propsList = LevelText.Build(props, prop => new PropsInfoItem(prop));
}
