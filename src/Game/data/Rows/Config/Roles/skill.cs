#pragma warning disable CS8981 // The table is named in lower case.

namespace FrameWork.Data;

/// <summary>An active skill of the story; row 1 is the eagle eye.</summary>
public sealed class skill : SqlData
{
    public float CD { get; set; } // cooldown of the skill
}
