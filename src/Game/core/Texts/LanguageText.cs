namespace FrameWork;

/// <summary>One entry of a packed text table.</summary>
public sealed record LanguageText(string? ID, string? text);
