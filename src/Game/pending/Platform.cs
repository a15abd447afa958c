/*
 * Shared, replaceable settings object with public fields; UserID is null until assigned, so
 * readers must check it.
 */
namespace SDK;

public class Platform
{
    public static Platform Instance = new();
    public string Server_Ip = "";
    public int GameID = 101;
    public int ChannelID = 3;
    public string Version = "";
    public string? UserID = null;
    public string Server_Address = "";
}
