/*
 * Looks up the node of each clip's channels in an inactive instance of the model that the clip
 * names, sharing one instance among the clips of a model.
 */
using Windage.Engine.Animation;

namespace Windage.Dev.Checks;

/// <summary>A clip that names a model animates only nodes that the model has.</summary>
public sealed class ClipCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        Dictionary<string, SceneObject?> models = [];
        foreach (var file in Assets.Index.List(extension: ".clip.yaml"))
            check.Attempt(
                file.Where,
                () =>
                {
                    var clip = Assets.Load<AnimationClip>(file.Path);
                    if (clip.Model is not { } path)
                        return;
                    // A model that isn't found is stored as null, so it is looked up once but
                    // reported for each clip that names it.
                    if (!models.TryGetValue(path, out var model))
                        models[path] = model = Assets.Find<Template>(path)?.InstantiateInactive();
                    if (model is null)
                    {
                        check.Report(file.Where, $"there is no model '{path}'");
                        return;
                    }
                    foreach (var channel in clip.Channels)
                        if (NodeSearch.Find(model.Transform, channel.Id.Node) is null)
                            check.Report(file.Where, $"'{path}' has no node '{channel.Id.Node}'");
                }
            );
        // The instances live until the last clip is done, since later clips may reuse them.
        foreach (var model in models.Values)
            model?.DestroyNow();
    }
}
