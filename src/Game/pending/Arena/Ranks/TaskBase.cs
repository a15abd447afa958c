namespace FrameWork;

public class TaskBase
{
    public RankListEnum rankListEnum;
}
