namespace Windage.Engine.UI;

/// <summary>Hides what lies outside this node's rectangle, and keeps pointers from it. The cut is always upright.</summary>
public sealed class ClipMask : Widget;
