namespace FrameWork;

/// <summary>A start step that needs no node.</summary>
public interface IBattleEnumProcess : IBattleProcess
{
    IBattleEnumProcess Run();
}
