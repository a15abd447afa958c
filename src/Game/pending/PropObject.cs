namespace FrameWork;

public class PropObject : Component
{
    public string? Parameter1 { get; set; }
}
