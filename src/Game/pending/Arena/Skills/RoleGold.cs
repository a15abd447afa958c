/*
 * Role gold as a good; the count given to GetObjDirect hides the record's own.
 */
namespace FrameWork;

public record RoleGold(long count, int roleID) : IGoodObject
{
    public void GetObjDirect(long count) { }

    public string name => "";
    public string icon => "";
    public string describe => "";
}
