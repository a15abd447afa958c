namespace Windage.Engine;

/// <summary>
/// Loads a template as a scene beside the others. The scene has the template's name and one root of that
/// name. It is the active scene only while its components are being created.
/// </summary>
public static class SceneLoader
{
    public static Scene Load(string path)
    {
        var template = Assets.Load<Template>(path);
        var root = template.InstantiateInactive();
        root.Name = template.Name;

        var (scene, previous) = (Scenes.Create(template.Name), Scenes.Active);
        scene.Adopt(root);
        Scenes.Active = scene;
        root.SetActive(true);
        if (Scenes.Active == scene && previous.IsLoaded)
            Scenes.Active = previous;
        return scene;
    }

    /// <summary>
    /// Reads a scene's template and works out how to build it on another thread, so that <see cref="Load"/> then only
    /// builds. Its fault is the one that Load would throw.
    /// </summary>
    public static Task Prepare(string path) =>
        Background.Run(() =>
        {
            // The index needs no loader, so it is made while the catalogue that finds the loaders may still be filling,
            // and so are the files that the scene's templates are written in read.
            _ = Assets.Index;
            // A tree kept from an earlier start stands in for the files, whose reading it then spares too.
            if (Runtime.Find<KeptTrees>()?.TakeAhead(path) != true)
                TemplateFiles.ReadAhead(path);
            _ = Assets.Load<Template>(path).Root;
        });

    /// <summary>Loads on the next frame. A failure is logged and ends the operation without a scene.</summary>
    public static SceneOperation LoadAsync(string path) => new(() => Load(path));

    public static SceneOperation UnloadAsync(Scene scene) =>
        new(() =>
        {
            if (scene.IsLoaded)
                Scenes.Unload(scene);
            return scene;
        });
}
