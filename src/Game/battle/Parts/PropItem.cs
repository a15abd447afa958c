/*
 * Builds a placed prop from its level record. The constructor copies the record's values,
 * instantiates the template, lets Configure pass settings to whichever components the object
 * carries, and has Init place and tint it. Configure reads ID and parameter1 from the properties,
 * so they must be set before it runs.
 */
namespace FrameWork.Battle;

/// <summary>A prop that a node has placed.</summary>
public sealed class PropItem
{
    public PropItem(Levels.PropItem record, Template template)
    {
        ID = record.ID;
        name = record.propModel;
        parameter1 = record.parameter1;
        nextHandle = record.nodeHandle;
        view = template.Instantiate();
        Configure(record);
        Init(Util.ToVector3(record.createPoint), Util.ToVector3(record.createDir), record.propColor);
    }

    public int ID { get; }
    public PropsName name { get; }
    public NodeHandle nextHandle { get; }
    public SceneObject view { get; }
    public string? parameter1 { get; }

    public void Init(Vector3 position, Vector3 angles, string? propColor)
    {
        view.Transform.SetParent(BattleController.Instance.propsTransform);
        // The position is in world space but the angles are relative to the parent, so the parent
        // has to be set first.
        view.Transform.Position = position;
        view.Transform.LocalEulerAngles = angles;
        // A colour that converts to the zero vector counts as unset and gives white. A renderer
        // marked with IgnoreChangeMeshColor keeps its own colour.
        if (view.GetInChildren<Renderer>() is { } renderer && renderer.Get<IgnoreChangeMeshColor>() == null)
            renderer.OwnMaterial().Color =
                Util.ToVector(propColor) == Vector4.Zero ? Color.White : Util.ToColor(propColor);
    }

    private void Configure(Levels.PropItem record)
    {
        if (view.Get<VocalizationObject>() is { } noisy)
        {
            noisy.SoundRadius = Util.ToFloat(record.soundRadius);
            GameDebug.LogError("SoundRadius " + noisy.SoundRadius);
        }
        view.Get<ExplosiveObject>()?.DamageRadius = Util.ToFloat(record.damageRadius);
        view.Get<BombObject>()?.DamageRadius = Util.ToFloat(record.damageRadius);
        if (view.Get<PropObject>() is { } prop)
        {
            prop.Parameter1 = parameter1;
            prop.ID = ID;
            prop.soundParameter = record.soundParameter;
        }
        view.Get<SheXiangTou>()?.AppointAIID = parameter1;
    }
}
