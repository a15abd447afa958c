namespace FrameWork;

/// <summary>A portrait as a reward. It is granted once, whatever the count.</summary>
public sealed class HeadFrame(int id) : PlainGood
{
    public override string name => id.ToString(Util.Culture);
    public override string icon => Player.player.CheckHeadImage(id)?.icon ?? "";

    public override void GetObjDirect(long count) => Player.player.GetHeadImage(id);
}
