namespace SDK;

public class Platform
{
    public static Platform Instance = new();
    public string Server_Address = "";
}
