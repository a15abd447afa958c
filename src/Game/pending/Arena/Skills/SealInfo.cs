/*
 * A seal as a good; GetObjDirect grants nothing, and quality starts at 0, below SealQuality's
 * first member.
 */
namespace FrameWork;

public class SealInfo : IGoodObject
{
    public int ID;
    public int quality;
    public string name => "";
    public string icon => "";
    public string describe => "";

    public void GetObjDirect(long count) { }

    public int level;
    public ShapeType shapeType;
}
