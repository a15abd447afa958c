namespace FrameWork.GameUtils;

/// <summary>The label of an enumeration field in an editor, and the order in which its members are listed.</summary>
[AttributeUsage(AttributeTargets.Enum | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumLabelAttribute(string label, params int[] order) : System.Attribute
{
    public string label { get; } = label;
    public int[] order { get; } = order;
}
