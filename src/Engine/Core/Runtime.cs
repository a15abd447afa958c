namespace Windage.Engine;

/// <summary>
/// One running engine: it owns every service and steps the frame. The static faces (<see cref="Time"/>,
/// <see cref="Scenes"/>, <see cref="Rng"/> and so on) keep their state here, so a new runtime starts clean.
/// </summary>
public sealed class Runtime : IDisposable
{
    private const int MaxServices = 256;

    private static Runtime? s_current;
    private static int s_slotCount;

    private readonly object?[] _services = new object?[MaxServices];
    private readonly Stack<IDisposable> _disposables = [];
    private readonly FrameSystem[][] _systems =
    [
        .. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<FrameSystem>()),
    ];
    private readonly Lock _creation = new();

    public Runtime(RuntimeOptions options)
    {
        if (s_current != null)
            throw new InvalidOperationException("A runtime is already running; dispose of it first.");
        Options = options;
        Clock = new FrameClock(options.Clock);
        s_current = this;
    }

    public static Runtime Current => s_current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool IsRunning => s_current != null;

    public RuntimeOptions Options { get; }

    /// <summary>The stage that is running now; <see cref="FramePhase.Destruction"/> between frames.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.Destruction;

    internal FrameClock Clock { get; }

    /// <summary>The runtime's one <typeparamref name="T"/>, made on first use and disposed of with the runtime.</summary>
    public static T Get<T>()
        where T : class, new() => (T?)Current._services[Slot<T>.Index] ?? Current.Create<T>();

    /// <summary>The service if it has been made or provided, without making it.</summary>
    public static T? Find<T>()
        where T : class => (T?)s_current?._services[Slot<T>.Index];

    /// <summary>Installs a service that the host makes itself, such as the system that draws.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        lock (_creation)
        {
            if (_services[Slot<T>.Index] != null)
                throw new InvalidOperationException($"The runtime already has a {typeof(T).Name}.");
            _services[Slot<T>.Index] = service;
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

    /// <summary>Tells the game that it is quitting, destroys every object, then closes the services.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;
        try
        {
            App.RaiseQuitting();
            Scenes.DestroyEverything();
            while (_disposables.TryPop(out var service))
                Log.Guard(service.Dispose);
        }
        finally
        {
            s_current = null;
        }
    }

    private T Create<T>()
        where T : class, new()
    {
        lock (_creation)
            return (T?)_services[Slot<T>.Index] ?? Provide(new T());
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
