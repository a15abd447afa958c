using Windage.Engine.Content;

namespace FrameWork.Scenery;

/// <summary>A prop of the kit, written in a scene by its name.</summary>
public sealed record KitProp(SceneryProp Prop)
{
    public static implicit operator SceneryProp(KitProp named) => named.Prop;

    internal sealed class Converter : ValueConverter<KitProp>
    {
        public override KitProp Read(YamlValue yaml) => new(Runtime.Get<PropKit>().Find(yaml));
    }
}
