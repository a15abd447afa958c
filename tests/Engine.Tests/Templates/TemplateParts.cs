/*
 * Components and a plain class for the template tests to bind from YAML, with fields of many
 * kinds: text, numbers, an enum, templates, node references and lists.
 */
namespace Windage.Engine.Tests.Templates;

[ShortName("sign")]
public sealed class TestSign : Component
{
    [Main]
    public string Text { get; set; } = "";
    public Color Tint = Color.White;
    public int Size = 10;
    public DayOfWeek Day;
    public Template? Spawns;
}

public sealed class TestBoard : Component
{
    public TestSign m_title = null!;
    public Transform? anchor;
    public List<TestSign> rows = [];
    public List<TestPin> pins = [];
    public object? model;

    [RuntimeOnly]
    public int clicks;

    public string TitleWhenCreated { get; private set; } = "";

    /// <summary>
    /// Reads m_title during creation, so it fails unless references are bound by then.
    /// </summary>
    protected override void Created() => TitleWhenCreated = m_title.Text;
}

public sealed class TestPin
{
    public SceneObject? Target;
    public int Count;
}

public sealed class TestSpawner : Component
{
    public Template prefab = null!;
}
