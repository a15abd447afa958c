using Windage.Engine.Rendering;
using Windage.Engine.Timelines;

namespace FrameWork;

/// <summary>Casts the boss's knock-out cinematic: the boss, the player's ammunition and the chapter's badge.</summary>
public sealed class TestPlayableDirector : Component
{
    private static readonly string[] BossTracks = ["Activation Track (3)", "Animation Track (3)"];

    public TimelinePlayer playableDirector = null!;
    public SpriteRenderer huizhangSpriteRenderer = null!;
    public bool hideArrow;

    // Each has a model for every level of the ammunition.
    public List<SceneObject> arrowsPlayer = [];
    public List<SceneObject> arrowsBoss1 = [];
    public List<SceneObject> arrowsBoss2 = [];

    /// <summary>A developer's aid: the key A casts this as the boss.</summary>
    public SceneObject? testGO;

    protected override void Started()
    {
        var battle = BattleController.Instance.MissionPlay;
        if (battle.boosName is { Length: > 0 } boss && Assets.Find<Template>($"AI/{boss}_KO") is { } model)
            Cast(model.Instantiate(Transform));
        else
            GameDebug.LogError("没有找到BOSS");

        var level =
            CultivateSystem.Instance.weaponSystem.currentWeapon.partInfo.GetValueOrDefault(WeaponPartName.Arrow)?.level
            ?? 1;
        foreach (var arrows in new[] { arrowsPlayer, arrowsBoss1, arrowsBoss2 })
            arrows.ElementAtOrDefault(Math.Clamp(level, 1, MenuGuns.HighestArtLevel) - 1)?.SetActive(!hideArrow);
        huizhangSpriteRenderer.Sprite = Assets.Find<Sprite>(
            "UI/HuiZhang/HuiZhang_Boss_" + battle.Mission?.chapter.index
        );
    }

    protected override void Update()
    {
        if (testGO is not null && Input.WasPressed(Key.A))
            Cast(testGO);
    }

    private void Cast(SceneObject boss)
    {
        foreach (var track in BossTracks)
            playableDirector.Bind(track, boss);
    }
}
