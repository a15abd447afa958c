namespace FrameWork.Data;

/// <summary>
/// How likely a rival is to aim at each of the ten rings; the id is the aim level.
/// </summary>
public sealed class HuntingAiLevel : SqlData
{
    // Relative weights of the rings 1 to 10 in the random draw of the ring that the rival aims
    // for.
    public int Weight1 { get; set; }
    public int Weight2 { get; set; }
    public int Weight3 { get; set; }
    public int Weight4 { get; set; }
    public int Weight5 { get; set; }
    public int Weight6 { get; set; }
    public int Weight7 { get; set; }
    public int Weight8 { get; set; }
    public int Weight9 { get; set; }
    public int Weight10 { get; set; }
}
