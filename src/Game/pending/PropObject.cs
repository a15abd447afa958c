/*
 * Component with an ID and two optional strings that start null.
 */
namespace FrameWork;

public class PropObject : Component
{
    public string? Parameter1 { get; set; }

    public int ID { get; set; }
    public string? soundParameter;
}
