using FrameWork.Scenery;
using Windage.Engine.Content;

namespace Windage.Dev.Checks;

/// <summary>Scenery is only built when it is drawn, so this builds every prop of the kit and every place.</summary>
internal sealed class SceneryCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        foreach (var prop in Runtime.Get<PropKit>().All)
            check.Attempt(new SourceLine(PropKit.Folder), () => _ = prop.Shapes?.Geometry);
        foreach (
            var template in check.Templates.Where(template => template.Root.Flatten().Exists(node => node.Has<Place>()))
        )
        {
            var made = template.InstantiateInactive();
            foreach (var place in made.GetAllInChildren<Place>(includeInactive: true))
                check.Attempt(
                    template.Root.Where,
                    () =>
                    {
                        place.IsBackdrop = true; // which lays it out without its being active
                        _ = place.Mesh;
                    }
                );
            made.DestroyNow();
        }
    }
}
