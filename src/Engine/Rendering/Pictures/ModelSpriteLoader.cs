/*
 * Reads a YAML file into a ModelSprite and rejects one that has no model or a frame side of zero
 * or less, since the picture's height comes from dividing by the frame's width.
 */
using Windage.Engine.Content;
using Windage.Engine.UI;

namespace Windage.Engine.Rendering;

/// <summary>Lets a .picture.yaml stand wherever a sprite's path does.</summary>
internal sealed class ModelSpriteLoader() : AssetLoader<Sprite>(".picture.yaml")
{
    public override Sprite Load(AssetFile file)
    {
        var yaml = file.ReadYaml();
        var sprite = YamlBinder.ReadObject<ModelSprite>(yaml);
        if (sprite.Model is null)
            throw yaml.Error("a picture needs a model");
        if (sprite.Frame.X <= 0 || sprite.Frame.Y <= 0)
            throw yaml.Error("a picture's frame needs a width and a height");
        return sprite;
    }
}
