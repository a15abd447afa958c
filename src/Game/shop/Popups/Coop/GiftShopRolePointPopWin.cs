namespace FrameWork;

/// <summary>Talent points by role: a line for each role, with the role's talent picture. Argument: the list of <see cref="RolePoint"/>.</summary>
public sealed class GiftShopRolePointPopWin : UIViewBase
{
    public UIBtnBase confirm = null!,
        cancel = null!;
    public Transform awardParent = null!;

    /// <summary>The hidden line that the pool copies.</summary>
    public SceneObject line = null!;

    [RuntimeOnly]
    public GameObjectPool? pool;

    public override void OnChildStart()
    {
        base.OnChildStart();
        pool = new GameObjectPool(line, awardParent);
        confirm.AddListener(OnPhysicalBack);
        cancel.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        pool?.RemoveAll();
        if (args.ElementAtOrDefault(0) is not IEnumerable<RolePoint> points || pool is null)
            return;
        foreach (var point in points)
        {
            var shown = pool.Spawn();
            shown
                .Transform.Find("kuang/rolePoint/point")
                ?.Owner.Get<TextLabel>()
                ?.Text = point.count.ToString(Util.Culture);
            // The older loader never answers, so the picture comes through the live one; a role without a
            // picture of its own shows the talent points' general one.
            var role = CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(point.roleid);
            if (
                shown.Transform.Find("kuang/rolePoint")?.Owner.Get<Image>() is { } picture
                && (
                    Assets.Find<Sprite>("UI/PVPGold/" + role?.roleData.talentIcon)
                    ?? Assets.Find<Sprite>(SeasonEndRankAward.GeneralTalentIcon)
                )
                    is { } sprite
            )
                picture.Sprite = sprite;
        }
    }

    public override void OnPhysicalBack() => CloseSelf();
}
