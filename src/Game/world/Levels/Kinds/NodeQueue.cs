namespace FrameWork.Levels;

/// <summary>The start steps that a node may run.</summary>
[Flags]
public enum NodeQueue
{
    InitNPC = 2,
    PlayCG = 4,
    CameraMove = 8,
    InitPlayer = 16,
    PlayEnterAnim = 32,
    OpenTaskUI = 64,
    TakeWeapon = 128,
    PlayerMove = 256,
    OpenHUDUI = 512,
    InitNpcDelay = 1024,
    PlayQTE = 2048,
    InitGlobalNpc = 4096,
}
