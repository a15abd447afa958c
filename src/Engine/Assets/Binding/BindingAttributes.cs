namespace Windage.Engine;

/// <summary>This public member is not template data: it is neither bound nor copied.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RuntimeOnlyAttribute : Attribute;

/// <summary>A template may set this member, but copies leave it alone, as it derives from others.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>This member is template data although it is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute;

/// <summary>The member that takes the value when its owner is not written as a map.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MainAttribute : Attribute;

/// <summary>What YAML calls this class: a node key for a component, a type name for anything else.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ShortNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The value is read once and given to every instance, so nothing may change it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SharedAttribute : Attribute;

/// <summary>This string, or each of this list, is the key of a text, which the content check looks up.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;

/// <summary>This string, or each of this list, names an asset below a folder, which the content check looks up.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetPathAttribute(Type assetType, string folder = "") : Attribute
{
    public Type AssetType { get; } = assetType;

    public string Folder { get; } = folder;
}

/// <summary>Leaves a component's bare class name, in templates, to another class of that name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FullNameOnlyAttribute : Attribute;
