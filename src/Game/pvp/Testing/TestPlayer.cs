namespace FrameWork;

/// <summary>One opponent of a balancing match, as the harness writes it; the fields keep this order in the file.</summary>
public sealed class TestPlayer
{
    public int mineCup;
    public int rank;
    public string aiid = "";
    public int roleid;
    public int equipmentLevel;
    public string hp = "";
    public string damage = "";
    public int weaponid;
    public int weaponLevel;
    public int equipedSeal1;
    public int equipedSeal2;
    public int equipedSeal3;
    public string score = "";
}
