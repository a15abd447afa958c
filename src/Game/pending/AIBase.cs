namespace FrameWork;

public class AIBase;
