namespace FrameWork.Chapter;

public class Mission
{
    public MissionStation station;
    public ModeType modeType;
}
