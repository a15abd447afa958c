namespace FrameWork;

public class TaskBase;
