namespace FrameWork.Data;

/// <summary>
/// A gift code tried and not yet known to the server as saved, with the attempt that the game named for it. The
/// preferences keep the same, so that either file may be lost while a redemption waits. It stays on this computer: a
/// copy of the save elsewhere is another attempt.
/// </summary>
public sealed class GiftCodeAttemptData : SqlData
{
    public string code { get; set; } = ""; // in upper case
    public string attempt { get; set; } = "";

    public static GiftCodeAttemptData[]? DefineDefault() => null;
}
