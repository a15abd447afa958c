using Windage.Engine.Content;

namespace Windage.Engine.UI;

/// <summary>Named sets of label fields, for the "style" key.</summary>
internal sealed class TextStyles(YamlMap styles)
{
    private const string Path = "Kit/text";

    /// <summary>What every label of a template starts from.</summary>
    public static YamlValue? Body => Assets.Find<TextStyles>(Path)?.Styles["body"];

    private YamlMap Styles => styles;

    public static YamlValue Named(YamlValue name)
    {
        var all = Assets.Load<TextStyles>(Path).Styles;
        return all[name.AsText()]
            ?? throw name.Error(Spelling.Unknown("text style", name.AsText(), all.Entries.Select(style => style.Key)));
    }
}

internal sealed class TextStylesLoader() : AssetLoader<TextStyles>(".styles.yaml")
{
    public override TextStyles Load(AssetFile file) => new(file.ReadYaml().AsMap());
}
