namespace Windage.Dev.Bench;

/// <summary>A group of measurements for ./dev bench. Implementations are found by reflection.</summary>
public interface IBenchmark
{
    string Name { get; }

    IEnumerable<Measurement> Run();
}

/// <summary>A measured figure and the most it may be; a figure without a budget is only reported.</summary>
public readonly record struct Measurement(string Name, double Value, double? Budget = null)
{
    public bool IsOverBudget => Value > Budget;
}
