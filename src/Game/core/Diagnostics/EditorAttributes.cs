namespace FrameWork;

/// <summary>The name under which an editor shows an enumeration member or a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumAttirbute(string name) : System.Attribute
{
    public string name { get; } = name;
}

/// <summary>The place of a method in an editor's list.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SortMethodAttribute(int index) : System.Attribute
{
    public int index { get; } = index;
}
