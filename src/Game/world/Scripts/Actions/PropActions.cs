/*
 * Sets off bombs and puts new props into the level. Completion does not wait for a delayed blast
 * or prop: the delay runs in a coroutine on another object, either the bomb or a host made for the
 * purpose.
 */
namespace Game;

/// <summary>Sets off a bomb of the level. Parameters: its id; then an effect, a delay, a size, and 1 for sound.</summary>
public sealed class DetonateBombs : NPCActionBase
{
    public override void Do(object[] args)
    {
        var id = (int)Number(args, 0);
        Trace(" 引爆了炸弹  炸弹ID" + id);
        if (GetProp(id) is not { } prop)
        {
            GameDebug.LogError("没有获取到炸弹" + id);
            return;
        }

        // Without an effect name the bomb goes off now. With one it goes off after the delay, and
        // size and sound default to 1 and on.
        if (!prop.view.Exists() || prop.view.Get<BombObject>() is not { } bomb)
            GameDebug.LogError("获取到炸弹  但是没有获取到爆炸脚本" + id);
        else if (Text(args, 1) is { Length: > 0 } effect)
            bomb.StartRoutine(Bomb(bomb, effect, Number(args, 2), Number(args, 3, 1), Number(args, 4, 1) == 1));
        else
            bomb.Bomb();
        // Goes out at once, even while a blast is pending: with a delay of 5, listeners hear of it
        // 5 seconds before the bomb goes off. A prop without a BombObject is announced too.
        EventCenter.Dispatch(ConstKey.Event_PropBomb, id);
        ActionDone();
    }

    public static FrameWork.Battle.PropItem? GetProp(int id) => LevelWorld.Props?.propsList.GetValueOrDefault(id);

    public static IEnumerator Bomb(BombObject bomb, string effect, float delay, float size, bool haveSound)
    {
        yield return Wait.Seconds(delay);
        bomb.Bomb(effect, size, haveSound);
    }

    /// <summary>A fuse that slow motion does not stretch.</summary>
    public static IEnumerator Bomb(BombObject bomb, string effect, float realDelay)
    {
        yield return Wait.RealSeconds(realDelay);
        bomb.Bomb(effect);
    }
}

/// <summary>Makes a prop appear. Parameters: its model; then a delay and a position, by default the character's.</summary>
public sealed class GenerateSceneProp : NPCActionBase
{
    public string? propName;
    public float delayTime;
    public Vector3 pos;
    public Vector3 angle;
    public SceneObject? prop;

    public override void Do(object[] args)
    {
        propName = Text(args, 0);
        delayTime = Number(args, 1);
        // Unless a place is given, the position is taken now, so after the delay the prop appears
        // where the character stood when Do ran. The angle is taken now as well.
        pos = Text(args, 2) is { } place ? Util.ToVector3(place) : Body.LocalPosition;
        angle = Body.LocalEulerAngles;

        // The wait outlasts the character, but not the battle.
        var host = new SceneObject(nameof(GenerateSceneProp), BattleController.Instance.propsTransform).Add<Host>();
        LevelWorld.Drop(host.Owner);
        host.StartRoutine(GenerateProp());
        ActionDone();
    }

    public IEnumerator GenerateProp()
    {
        yield return Wait.Seconds(delayTime);
        // If several rows share the model, the last one counts; without a row no prop appears.
        if (
            DataMgr.Instance.LevelTables.TbChapterGoodsData.DataList.LastOrDefault(goods => goods.PropModel == propName)
            is not { } row
        )
            yield break;
        prop = LiveResMgr
            .Instance.LoadAssetsAutoRelease<Template>($"{row.PropModelRoute}/{propName}")
            ?.Instantiate(BattleController.Instance.propsTransform);
        if (prop is null)
            yield break;
        prop.Transform.LocalPosition = pos;
        prop.Transform.LocalEulerAngles = angle;
        LevelWorld.Drop(prop);
    }

    /// <summary>
    /// Has no behaviour of its own; it gives the new scene object a component that can run the
    /// coroutine.
    /// </summary>
    private sealed class Host : Component;
}
