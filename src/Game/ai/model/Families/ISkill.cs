namespace FrameWork;

/// <summary>An AI with a special move, which its tree sets off.</summary>
public interface ISkill
{
    void UseSkill();
}
