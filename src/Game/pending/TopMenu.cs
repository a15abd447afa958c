namespace FrameWork;

public class TopMenu : Component;
