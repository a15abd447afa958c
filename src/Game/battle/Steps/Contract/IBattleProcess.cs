namespace FrameWork;

/// <summary>A start step, as its controller holds it. It may be disposed before it is done.</summary>
public interface IBattleProcess
{
    bool IsDone { get; set; }

    void Dispose();

    void OnBattlePase();

    void OnBattleExit();

    void Done();
}
