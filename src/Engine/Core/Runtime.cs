namespace Windage.Engine;

/// <summary>
/// One running game: it owns every service and steps the frame. The static faces (<see cref="Time"/>,
/// <see cref="Scenes"/>, <see cref="Rng"/> and so on) keep their state here, so a new runtime starts clean.
/// A runtime belongs to the thread that made it, and to the work that thread sends elsewhere: tasks, threads,
/// timers and continuations carry it with them, so two games may run side by side in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    private const int FirstServices = 256;

    // The one piece of state that is not a game's own: which game the code running now belongs to. It flows
    // with the execution context, and the thread's own copy keeps reads as cheap as a static field's.
    private static readonly AsyncLocal<Runtime?> s_flowing = new(change => t_current = change.CurrentValue);

    [ThreadStatic]
    private static Runtime? t_current;

    // Hands out the slots of the services' table; the same type has the same slot in every runtime.
    private static int s_slotCount;

    private object?[] _services = new object?[FirstServices];
    private readonly Stack<IDisposable> _disposables = [];
    private readonly FrameSystem[][] _systems =
    [
        .. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<FrameSystem>()),
    ];
    private readonly Lock _creation = new();
    private bool _isClosing;

    public Runtime(RuntimeOptions options)
    {
        if (t_current is { IsDisposed: false })
            throw new InvalidOperationException("A runtime is already running here; dispose of it first.");
        Options = options;
        Clock = new FrameClock(options.Clock);
        s_flowing.Value = this;
    }

    /// <summary>The game that the code running now belongs to.</summary>
    public static Runtime Current => t_current ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>Whether the code running now belongs to a game that has not ended.</summary>
    public static bool IsRunning => t_current is { IsDisposed: false };

    /// <summary>Whether the runtime has been disposed of.</summary>
    public bool IsDisposed { get; private set; }

    public RuntimeOptions Options { get; }

    /// <summary>The stage that is running now; <see cref="FramePhase.Destruction"/> between frames.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.Destruction;

    internal FrameClock Clock { get; }

    /// <summary>The runtime's one <typeparamref name="T"/>, made on first use and disposed of with the runtime.</summary>
    public static T Get<T>()
        where T : class, new()
    {
        var current = Current;
        var services = current._services;
        var index = Slot<T>.Index;
        return (index < services.Length ? (T?)services[index] : null) ?? current.Create<T>();
    }

    /// <summary>The service if it has been made or provided, without making it.</summary>
    public static T? Find<T>()
        where T : class => t_current?.Lookup<T>();

    /// <summary>
    /// Runs the work as part of this game on the calling thread, for a thread that the game did not start itself
    /// (a library's callback, say). Work started from the game's own code carries its game already.
    /// </summary>
    public void Enter(Action work)
    {
        var previous = s_flowing.Value;
        s_flowing.Value = this;
        try
        {
            work();
        }
        finally
        {
            s_flowing.Value = previous;
        }
    }

    /// <summary>Installs a service that the host makes itself, such as the system that draws.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        lock (_creation)
        {
            var index = Slot<T>.Index;
            if (index >= _services.Length)
                Array.Resize(ref _services, Math.Max(index + 1, _services.Length * 2));
            if (_services[index] != null)
                throw new InvalidOperationException($"The runtime already has a {typeof(T).Name}.");
            _services[index] = service;
            if (service is IDisposable disposable)
                _disposables.Push(disposable);
            if (service is FrameSystem system)
                AddSystem(system);
            return service;
        }
    }

    /// <summary>Runs one frame, as long as the time that the clock has moved since the last.</summary>
    public void Step()
    {
        Clock.BeginFrame();
        Run(FramePhase.Arrivals);
        Run(FramePhase.Input);
        while (Clock.TryBeginFixedStep())
        {
            Run(FramePhase.FixedUpdate);
            Run(FramePhase.Physics);
        }
        for (var phase = FramePhase.Update; phase <= FramePhase.Destruction; phase++)
            Run(phase);
    }

    /// <summary>
    /// Tells the game that it is quitting, destroys every object, then closes the services. The runtime stays
    /// current where it was, so that code that finishes the game's work still finds the game's own state; the next
    /// runtime made there takes its place.
    /// </summary>
    public void Dispose()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        if (t_current == this)
            Close();
        else
            Enter(Close);
    }

    private void Close()
    {
        try
        {
            App.RaiseQuitting();
            Scenes.DestroyEverything();
            while (_disposables.TryPop(out var service))
                Log.Guard(service.Dispose);
        }
        finally
        {
            IsDisposed = true;
        }
    }

    private T? Lookup<T>()
        where T : class
    {
        var services = _services;
        var index = Slot<T>.Index;
        return index < services.Length ? (T?)services[index] : null;
    }

    private T Create<T>()
        where T : class, new()
    {
        lock (_creation)
            return Lookup<T>() ?? Provide(new T());
    }

    // Sorted by name, so that the order within a phase does not depend on who asked first.
    private void AddSystem(FrameSystem system)
    {
        ref var systems = ref _systems[(int)system.Phase];
        systems = [.. systems.Append(system).OrderBy(each => each.GetType().FullName, StringComparer.Ordinal)];
    }

    private void Run(FramePhase phase)
    {
        Phase = phase;
        foreach (var system in _systems[(int)phase])
        {
            try
            {
                system.Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slotCount) - 1;
    }
}
