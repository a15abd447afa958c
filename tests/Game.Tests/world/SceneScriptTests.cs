/*
 * Runs small scenery scripts over known spans of time and compares where they have got to, then
 * takes an edited prop from map data to a live view. In the second test the data passes through
 * Convert into a PropsModel, which finds its view by the shared ID 7, passes events on to it and
 * sends out its own.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.MapEditor;
using Windage.Engine.Audio;
using Windage.Engine.Physics;

namespace Windage.Game.Tests.World;

public sealed class SceneScriptTests
{
    [Fact]
    public void Scenery_turns_travels_and_shares_its_loops() =>
        Scenario.Run(game =>
        {
            var wheel = new SceneObject().Add(new MoTianLunRotate { speed = 400 });
            var mill = new SceneObject().Add(new FengChe { dir = Vector3.Up });
            // Arrives after 0.5 seconds and then rests for 1, so at the 1 second mark it stands at
            // exactly 10.
            var train = new SceneObject().Add(
                new HuoChe
                {
                    toPos = new(10, 0, 0),
                    duration = 0.5f,
                    afterDelay = 1,
                }
            );
            // Three objects with one key must share a single voice, and keep it until the last of
            // them has gone.
            var loops = Enumerable
                .Range(0, 3)
                .Select(_ => new SceneObject().Add(new SingleLoopSoundEffect { key = "fans", audioName = "rotor" }))
                .ToList();
            game.StepSeconds(1);
            Assert.Equal((40, 10, 1), (MathF.Round(wheel.value), train.Transform.Position.X, Rotors()));

            // With time stopped the wheel must stay at 40, and the shared loop must go on though
            // two of its three owners are destroyed.
            Time.Scale = 0;
            loops[..2].ForEach(loop => loop.Owner.Destroy());
            game.StepSeconds(1);
            Assert.Equal((40, 20, 1), (MathF.Round(wheel.value), MathF.Round(mill.Transform.EulerAngles.Y), Rotors()));

            loops[2].Owner.Destroy();
            // Destruction takes effect as the game steps, so the voices are counted only
            // afterwards.
            game.Step(2);
            Assert.Equal(0, Rotors());

            var cone = new SceneObject().Transform;
            // High above the level, so that the ray can meet nothing but the cone.
            cone.Position = Vector3.Up * 900;
            cone.Owner.Add<ConeCollider>();
            Assert.True(PhysicsQuery.Raycast(new Ray(new(5, 900, 0.5f), Vector3.Left), out var hit, 10));
            // The ray passes 0.5 to the side of the middle and strikes at 0.5 along, within 0.05.
            Assert.Equal(0.5f, hit.Point.X, 0.05f);

            static int Rotors() => Runtime.Get<SoundSystem>().Voices.Count(voice => voice.Clip.Name == "rotor");
        });

    [Fact]
    public void An_edited_prop_is_adopted_hears_its_events_and_uses_up_its_own() =>
        Scenario.RunBare(game =>
        {
            PropsEventData Event(string id, string effect) =>
                new() { ID = id, eventArgs = [new() { ID = effect, rate = "1" }] };
            var lamp = MapEditorProps_0.GetDefault(7);
            (lamp.propName, lamp.creatState, lamp.inheritState) = ("Lamp", PropsCreatState.CurrentExit, "New");
            (lamp.registerData, lamp.dispitchData) = (
                [Event("Blackout", "dim"), Event("Blackout", "spark")],
                [Event("Broken", "fall")]
            );
            var level = new MapEditorData
            {
                nodeData =
                [
                    new() { ID = 1, isActive = false },
                    new()
                    {
                        ID = 2,
                        propsInfo = new() { Props = [lamp] },
                        AiInfo = new() { AiItem = [new() { goodData = null }] },
                    },
                ],
            }.Convert(100);
            // The inactive node is dropped in the conversion; only node 2 is left.
            var node = Assert.Single(level.nodeData!);
            // What the editor left out is filled in: null goods become an array of 7, and the
            // unset limit reads -50.
            Assert.Equal((2, 7, -50), (node.ID, node.AiInfo.AiItem![0].goodData!.Length, node.playerInfo.Llimit));

            var view = new SceneObject().Add<Lamp>();
            view.Owner.Add(new MapSceneProps { ID = 7 });
            using var model = new PropsModel(7);
            // Gives the model its data, without which the events below would find nothing to
            // answer.
            model.ChangeInfo(new PropsInfoItem(node.propsData.propsData![0]), null);
            EventCenter.Dispatch(ConstKey.Event_PropsEvent, "Blackout", model);
            model.DisptchEvent();
            // A second sending finds the event used up, so the view is asked to judge it only
            // once.
            model.DisptchEvent();

            Assert.Equal(["dim", "spark", "judged Broken"], view.Calls);
            Assert.Equal(["Broken"], model.m_triggerID);
        });

    /// <summary>
    /// Stands in for a real prop's view and writes down each call, so that one list shows both
    /// kinds in order.
    /// </summary>
    private sealed class Lamp : PropsView
    {
        public List<string?> Calls { get; } = [];

        public override void OnEventGet(string? id, PropsModel propsModel, string? arg1, string? arg2) => Calls.Add(id);

        public override void JudgePredicate(
            string? id,
            Action<PropsEvent> onGetDisptchEvent,
            PropsEvent propsEvent,
            string? arg1,
            string? arg2
        )
        {
            Calls.Add("judged " + id);
            // Agrees at once, so nothing on the view's side keeps an event from being sent twice;
            // that is left to the model.
            onGetDisptchEvent(propsEvent);
        }
    }
}
