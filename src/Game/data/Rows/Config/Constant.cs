namespace FrameWork.Data;

/// <summary>
/// Loose tuning values, one row per feature; Constant.csv says what each cell means.
/// </summary>
public sealed class Constant : SqlData
{
    public string value1 { get; set; } = "";
    public string value2 { get; set; } = "";
    public string value3 { get; set; } = "";
    public string value4 { get; set; } = "";
    public string value5 { get; set; } = "";
    public string value6 { get; set; } = "";
    public string value7 { get; set; } = "";
    public string value8 { get; set; } = "";
    public string value9 { get; set; } = "";
    public string value10 { get; set; } = "";
    public string value11 { get; set; } = "";
}
