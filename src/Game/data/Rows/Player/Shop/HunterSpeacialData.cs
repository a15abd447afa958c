namespace FrameWork.Data;

/// <summary>A cell of the hunting special shop.</summary>
public sealed class HunterSpeacialData : SpeacialData
{
    public static new HunterSpeacialData[]? DefineDefault() => null;
}
