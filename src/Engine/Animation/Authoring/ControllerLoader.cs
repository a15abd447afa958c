/*
 * Builds an AnimatorController from YAML, either from a file through ControllerLoader or from a
 * path or inline map through ControllerConverter. Read takes the parameters first, then gives each
 * layer to a LayerReader along with their names. The first layer's keys sit at the top level
 * beside "parameters" and "layers"; further layers are nested under "layers". Names of parameters
 * and target states are checked during reading, so a misspelt one fails with its place in the YAML
 * instead of during play.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Animation;

/// <summary>Reads a state machine: its parameters, the first layer's states, and any further layers.</summary>
internal sealed class ControllerLoader() : AssetLoader<AnimatorController>(".controller.yaml")
{
    private const string Trigger = "trigger";

    public override AnimatorController Load(AssetFile file) => Read(file.ReadYaml().AsMap());

    public static AnimatorController Read(YamlMap yaml)
    {
        var declared = yaml["parameters"]?.AsMap().Entries ?? [];
        // Every parameter is held as a number: "true" is 1, while "false" and "trigger" are both
        // 0. That is why triggers are also collected by name below.
        var parameters = declared.ToDictionary(
            entry => entry.Key,
            entry =>
                entry.Value.AsText() switch
                {
                    Trigger or "false" => 0,
                    "true" => 1,
                    _ => entry.Value.AsFloat(),
                }
        );
        return new AnimatorController
        {
            Parameters = parameters,
            Triggers = declared.Where(entry => entry.Value.AsText() == Trigger).Select(entry => entry.Key).ToHashSet(),
            Layers =
            [
                new LayerReader(yaml.Without("parameters", "layers"), parameters.Keys).Read("Base"),
                .. (yaml["layers"]?.AsMap().Entries ?? []).Select(layer =>
                    new LayerReader(layer.Value.AsMap(), parameters.Keys).Read(layer.Key)
                ),
            ],
        };
    }

    private sealed class LayerReader(YamlMap layer, ICollection<string> parameters)
    {
        /// <summary>
        /// Kept as YAML so that a transition can be checked against the names of all the layer's
        /// states, including those not read yet. A target must be in the same layer.
        /// </summary>
        private readonly YamlMap _states = layer.Require("states").AsMap();

        public ControllerLayer Read(string name)
        {
            layer.RejectOtherKeys("states", "any", "weight");
            if (_states.Entries.Count == 0)
                throw layer.Error("a layer needs a state");
            return new ControllerLayer
            {
                Name = name,
                Weight = layer["weight"]?.AsFloat() ?? 1,
                States = [.. _states.Entries.Select(ReadState)],
                FromAnyState = ReadTransitions(layer["any"]),
            };
        }

        private ControllerState ReadState(YamlEntry entry)
        {
            // "idle: some/clip" is short for a state with only a "clip" key. A map is taken as the
            // state's own keys, so a clip written out in place must go under "clip".
            var state = entry.Value is YamlScalar { IsNull: false }
                ? new YamlMap(entry.Where).Set("clip", entry.Value)
                : entry.Value.AsMap();
            state.RejectOtherKeys("clip", "mix", "by", "speed", "callbacks", "exits");
            return new ControllerState
            {
                Name = entry.Key,
                Clips = state["clip"] is { } clip
                    ? [(YamlBinder.Read<AnimationClip>(clip), Vector2.Zero)]
                    : [.. (state["mix"]?.AsMap().Entries ?? []).Select(ReadMixed)],
                MixedBy = state["mix"] is null
                    ? []
                    : [.. state.Require("by").AsList().Select(name => Declared(name.AsText(), name))],
                Speed = state["speed"]?.AsFloat() ?? 1,
                Callbacks = [.. (state["callbacks"]?.AsList() ?? []).Select(YamlBinder.Read<StateCallback>)],
                Transitions = ReadTransitions(state["exits"]),
            };
        }

        /// <summary>
        /// The key names the clip, so a mixed clip can be given only by its path. The value is its
        /// place in the mix: 0.5 becomes (0.5, 0), and a list gives both coordinates.
        /// </summary>
        private static (AnimationClip, Vector2) ReadMixed(YamlEntry entry) =>
            (
                YamlBinder.Read<AnimationClip>(new YamlScalar(entry.Key, entry.Where)),
                entry.Value is YamlList ? YamlBinder.Read<Vector2>(entry.Value) : new Vector2(entry.Value.AsFloat(), 0)
            );

        private StateTransition[] ReadTransitions(YamlValue? yaml) =>
            [.. (yaml?.AsList() ?? []).Select(ReadTransition)];

        /// <summary>
        /// A bare state name is short for a map with only "to".
        /// </summary>
        private StateTransition ReadTransition(YamlValue yaml)
        {
            var map = yaml as YamlMap ?? new YamlMap(yaml.Where).Set("to", yaml);
            map.RejectOtherKeys("to", "when", "after", "fade");
            var to = map.Require("to").AsText();
            if (_states[to] is null)
                throw map.Error(Spelling.Unknown("state", to, _states.Entries.Select(state => state.Key)));

            // Read before the transition is made because their number sets the default for
            // "after": 1 when there are none, 0 when there is at least one. A written "after" wins
            // over both.
            StateCondition[] conditions = [.. (map["when"]?.AsList() ?? []).Select(ReadCondition)];
            return new StateTransition(
                to,
                conditions,
                map["after"]?.AsFloat() ?? (conditions.Length == 0 ? 1 : 0),
                map["fade"]?.AsFloat() ?? 0
            );
        }

        /// <summary>
        /// Text that does not parse and a parameter that was not declared are separate errors.
        /// Declared is called here only for its check.
        /// </summary>
        private StateCondition ReadCondition(YamlValue yaml)
        {
            var condition = StateCondition.Parse(yaml.AsText()) ?? throw yaml.Error($"{yaml} is not a condition");
            Declared(condition.Parameter, yaml);
            return condition;
        }

        /// <summary>
        /// Returns the name it was given, so that the check can stand inside an expression, as it
        /// does for "by".
        /// </summary>
        private string Declared(string name, YamlValue where) =>
            parameters.Contains(name) ? name : throw where.Error(Spelling.Unknown("parameter", name, parameters));
    }
}

/// <summary>A controller may be given by its path or written out in a template.</summary>
internal sealed class ControllerConverter : ValueConverter<AnimatorController>
{
    public override bool IsShared => true;

    /// <summary>
    /// A map goes through the same Read as a file, so both forms follow the same rules; anything
    /// else is taken as a path.
    /// </summary>
    public override AnimatorController Read(YamlValue yaml) =>
        yaml is YamlMap map
            ? ControllerLoader.Read(map)
            : Assets.Find<AnimatorController>(yaml.AsText()) ?? throw yaml.Error($"there is no controller {yaml}");
}
