/*
 * Finds the level files whose names match the target, compiles each and rehearses it in the
 * running game. Picture walks the nodes of one rehearsal with a camera of its own, taking the
 * opening view first. PictureCast then runs at each requested moment and uses Frame to fit the
 * cast, and chosen characters, into the height of the picture. The game's cameras and canvases are
 * off meanwhile and come back on at the end, before the rehearsal is disposed.
 */
using System.IO.Enumeration;
using FrameWork;
using FrameWork.Levels;
using FrameWork.Scenery;
using Windage.Dev.Levels;
using Windage.Engine.Rendering;
using Windage.Engine.UI;
using Windage.Packer.Levels;

namespace Windage.Dev.Shots;

/// <summary>Pictures each node of a level from its perch: the opening view, the whole cast, and each key target through the scope.</summary>
public sealed class LevelShot : IShotTarget
{
    private const float OpeningField = 50;
    private const float ScopeSpan = 5; // metres from the top of the picture to its bottom
    private const float CastMargin = 4;

    public string Usage =>
        "a level: 100101 or '1001*', with [--at SECONDS,...] [--who NAME,...] (in place of the key targets)";

    public int Order => 100;

    public bool Stage(ShotContext shot, string target)
    {
        if (!char.IsDigit(target[0]))
            return false;
        var files = Assets
            .Index.List("Levels", ".level.yaml")
            .FindAll(file => FileSystemName.MatchesSimpleExpression(target, file.Name));
        var library = new LevelLibrary();
        foreach (var file in files)
        {
            using var rehearsal = new Rehearsal(
                shot.Game,
                library.Compile((uint)Util.ToInt(file.Name), file.ReadYaml())
            );
            // The level's name goes into the labels only when a pattern was given, to tell several
            // levels apart.
            Picture(shot, rehearsal, file.Name == target ? "" : file.Name + "-");
        }
        return files.Count > 0;
    }

    private static void Picture(ShotContext shot, Rehearsal rehearsal, string prefix)
    {
        // Only enabled components are gathered, so switching them back on later does not wake one
        // that was already off. The shot camera is made afterwards and so stays out of the list.
        List<Component> menus =
        [
            .. Scenes
                .FindComponents<Camera>()
                .Concat<Component>(Scenes.FindComponents<Canvas>())
                .Where(each => each.IsEnabled),
        ];
        menus.ForEach(each => each.IsEnabled = false);
        var camera = new SceneObject("Shot camera").Add<Camera>();
        foreach (var node in rehearsal.Info.nodeInfos)
        {
            // Node 0 is pictured as the rehearsal stands once constructed; only higher numbers are
            // begun here.
            if (node.nodeID > 0)
                rehearsal.Begin(node);
            var step = node.playerInfo.playerMoveItems?.LastOrDefault();
            // The camera stands at the end of the node's last move, or at its creation point. A
            // node that reuses the last one and has no moves leaves the camera where it was.
            if (step is not null || !node.playerInfo.useLastNode)
                camera.Transform.Position =
                    Util.ToVector3(step?.pointData ?? node.playerInfo.createPoint)
                    + Vector3.UnitY * FrameWork.Scenery.Stage.EyeHeight;
            camera.Transform.EulerAngles = Util.ToVector3(step?.pointDir ?? node.playerInfo.createDir);
            camera.FieldOfView = OpeningField;
            shot.Step();
            shot.Capture($"{prefix}node{node.nodeID}-opening");

            var start = Time.Elapsed;
            foreach (var moment in (shot.Option("at") ?? "1").Split(','))
            {
                // Moments count from the opening picture, so "1,3" steps one second and then about
                // two more.
                shot.Game.StepSeconds(start + Util.ToFloat(moment) - Time.Elapsed);
                PictureCast(shot, rehearsal, node, camera, $"{prefix}node{node.nodeID}-{moment}s");
            }
        }
        menus.ForEach(each => each.IsEnabled = true);
    }

    private static void PictureCast(ShotContext shot, Rehearsal rehearsal, NodeInfo node, Camera camera, string label)
    {
        var cast = LevelWorld.Characters(ai => ai.aiView.Exists());
        if (cast.Count == 0)
            return;
        var places = cast.ConvertAll(ai => ai.aiView.Transform.Position);
        var (least, most) = (places.Aggregate(Vector3.Min), places.Aggregate(Vector3.Max));
        // Characters 10 metres apart at the extremes get a span of 10 * 0.6 + 4 = 10; a lone one
        // gets the margin of 4.
        Frame(shot, camera, (least + most) / 2, Vector3.Distance(least, most) * 0.6f + CastMargin, label + "-cast");

        var wanted = shot.Option("who")?.Split(',');
        // Names given with --who replace the key-target test altogether.
        foreach (var row in node.aiInfo.aiItems.Where(row => wanted?.Contains(row.mark) ?? row.isKey))
            if (rehearsal.Registry.GetAiByUID(row.UID)?.aiView is { } view)
                Frame(shot, camera, view.Transform.Position, ScopeSpan, $"{label}-{row.mark}");
    }

    private static void Frame(ShotContext shot, Camera camera, Vector3 feet, float span, string label)
    {
        camera.Transform.LookAt(feet + Vector3.UnitY);
        // The angle that makes the span fill the height at that distance: 5 metres seen from 100
        // gives about 2.9 degrees.
        camera.FieldOfView = float.RadiansToDegrees(
            2 * MathF.Atan2(span / 2, Vector3.Distance(camera.Transform.Position, feet))
        );
        shot.Capture(label);
    }
}
