namespace FrameWork;

/// <summary>A playable co-op level: its table row joined with its layout and its difficulty's row.</summary>
public sealed class GVELevel
{
    public GVELevelInfo? gveLevelInfo { get; private set; }
    public MagickaLevelData magickaLevelData { get; }
    public MagickaDifData? magickaDifData { get; }

    /// <summary>The crystal's maximum hit points.</summary>
    public int targetHP { get; }

    /// <summary>The squad's total score that completes the level; score-ended nodes measure against it.</summary>
    public int completeScore { get; }

    public GVELevel(MagickaLevelData data)
    {
        magickaLevelData = data;
        Init(data.ID);
        magickaDifData = DataMgr.Instance.GetSqlService<MagickaDifData>().tableList.Find(row => row.dif == data.dif);
        targetHP = data.hp;
        completeScore = magickaDifData?.soul ?? 0;
    }

    public int ID => magickaLevelData.ID;

    public void Init(int id) => gveLevelInfo = DataMgr.Instance.GetGVELevelInfo(id);
}
