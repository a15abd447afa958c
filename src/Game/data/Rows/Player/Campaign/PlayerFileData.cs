namespace FrameWork.Data;

/// <summary>A dossier file that the player has collected.</summary>
public sealed class PlayerFileData : SqlData
{
    [Key]
    public int fileID { get; set; } // the file's config row ID

    public static PlayerFileData[]? DefineDefault() => null;
}
