namespace FrameWork.Data;

/// <summary>A sign-in token. It has no table.</summary>
public sealed class Token : SqlData
{
    public string? token { get; set; }
}
