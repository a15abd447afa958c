namespace FrameWork;

public class SealInfo : IGoodObject
{
<<<<<<< HEAD
    public int ID;
=======
    public int id;
>>>>>>> c8ee3cf (Sell the daily specials in their own tab, and the day's super special gift and the pushed gifts on the packages page)
    public int quality;
    public string name => "";
    public string icon => "";
    public string describe => "";

    public void GetObjDirect(long count) { }

    public int level;
    public ShapeType shapeType;
}
