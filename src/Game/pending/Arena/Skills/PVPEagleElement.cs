namespace FrameWork;

public class PVPEagleElement(IRole owner) : ElementBase(owner);
