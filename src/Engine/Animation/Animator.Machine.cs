namespace Windage.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, float> _parameters = [];
    private MachineLayer[] _machines = [];
    private AnimatorController? _controller;

    /// <summary>The state machine to run, if any. It starts over whenever the object is switched on.</summary>
    [Main]
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetMachine();
        }
    }

    public int LayerCount => _controller?.Layers.Count ?? 0;

    private MachineLayer[] Machines
    {
        get
        {
            if (_machines.Length != LayerCount)
                StartMachine(_controller!);
            return _machines;
        }
    }

    /// <summary>Jumps to a state, named with or without its layer ("Base.Draw.0"). Layer -1 means any that has it.</summary>
    public bool Play(string state, int layer = -1, float normalizedTime = 0) => Enter(state, layer, 0, normalizedTime);

    /// <summary>Fades to a state over a number of seconds.</summary>
    public bool CrossFade(string state, float seconds, int layer = -1) => Enter(state, layer, seconds, 0);

    /// <summary>Fades to a state over a fraction of the length of the one being left.</summary>
    public bool CrossFadeNormalized(string state, float fraction, int layer = 0) =>
        Enter(state, layer, fraction * (CurrentState(layer)?.Length ?? 0), 0);

    public bool HasState(string state, int layer = 0) => LayerAt(layer)?.Definition.Find(state) is not null;

    public bool IsInState(string state, int layer = 0) =>
        LayerAt(layer) is { State: { } current } machine && machine.Definition.Find(state) == current;

    public bool IsInTransition(int layer = 0) => LayerAt(layer)?.Output.IsFading ?? false;

    /// <summary>The clip, length and time of a layer's state; null when it plays nothing.</summary>
    public AnimationState? CurrentState(int layer = 0) => LayerAt(layer)?.Output.Current;

    public string? GetLayerName(int layer) => LayerAt(layer)?.Definition.Name;

    public int GetLayerIndex(string name) => Array.FindIndex(Machines, machine => machine.Definition.Name == name);

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Output.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Output.Weight = weight;

    public float GetFloat(string name) =>
        _parameters.TryGetValue(name, out var value) ? value : _controller?.Parameters.GetValueOrDefault(name) ?? 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Sets a flag that the first transition to use it clears.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    private MachineLayer? LayerAt(int layer) => layer >= 0 && layer < LayerCount ? Machines[layer] : null;

    private bool Enter(string state, int layer, float fade, float normalizedTime)
    {
        var found = false;
        var machines = Machines;
        for (var i = 0; i < machines.Length; i++)
        {
            if ((layer >= 0 && layer != i) || machines[i].Definition.Find(state) is not { } definition)
                continue;
            machines[i].Enter(definition, fade, normalizedTime);
            found = true;
        }
        if (!found)
            Log.Warning($"{Owner.Name} has no animation state '{state}'.");
        return found;
    }

    private void StartMachine(AnimatorController controller)
    {
        _machines = [.. controller.Layers.Select((layer, index) => new MachineLayer(this, layer, index))];
        foreach (var machine in _machines)
            machine.Start();
    }

    private void ResetMachine()
    {
        _machines = [];
        _parameters.Clear();
    }

    private void AdvanceMachine(float seconds)
    {
        foreach (var machine in Machines)
            machine.Advance(seconds);
    }

    private bool BlendMachine()
    {
        var shown = false;
        foreach (var machine in Machines)
            shown |= machine.Output.Blend();
        return shown;
    }
}
