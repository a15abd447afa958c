/*
 * Connects clips, rigs and component calls to the content system: loaders read whole files, and
 * converters read values inside other YAML. Clips from either route pass through a new ClipReader
 * and are then built.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Animation;

internal sealed class ClipLoader() : AssetLoader<AnimationClip>(ClipReader.Extension)
{
    public override AnimationClip Load(AssetFile file) =>
        new ClipReader().Read(file.ReadYaml(), file.Folder).Build(file.Name);
}

internal sealed class ClipRigLoader() : AssetLoader<ClipRig>(".poses.yaml")
{
    public override ClipRig Load(AssetFile file) => new(file.ReadYaml().AsMap());
}

/// <summary>Wherever a clip is expected, it may be given by its path or written out in place.</summary>
internal sealed class ClipConverter : ValueConverter<AnimationClip>
{
    public override bool IsShared => true;

    /// <summary>
    /// An inline clip has no folder, so the clips and rig that it names are sought only at the
    /// root.
    /// </summary>
    public override AnimationClip Read(YamlValue yaml) =>
        yaml is YamlMap
            ? new ClipReader().Read(yaml, "").Build("inline")
            : Assets.Find<AnimationClip>(yaml.AsText()) ?? throw yaml.Error($"there is no clip {yaml}");
}

internal sealed class ComponentCallConverter : ValueConverter<ComponentCall>
{
    public override bool IsShared => true;

    /// <summary>
    /// Checks that some component type has a public method with this name and number of arguments.
    /// The argument's text is converted only when the call is sent.
    /// </summary>
    public override ComponentCall Read(YamlValue yaml)
    {
        var call = ComponentCall.Parse(yaml.AsText());
        return TypeCatalog.Derived(typeof(Component)).Any(type => call.MethodOf(type) is not null)
            ? call
            : throw yaml.Error($"no component can answer the call {yaml}");
    }
}
