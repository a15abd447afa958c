namespace FrameWork.Levels;

/// <summary>Who plays first in an interaction.</summary>
public enum NPCInteractType
{
    Self,
    Opposite,
    Together,
}
