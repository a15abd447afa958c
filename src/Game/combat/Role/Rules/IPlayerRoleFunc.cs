namespace FrameWork;

/// <summary>How the player's role is hurt, healed and set up in one kind of battle.</summary>
public interface IPlayerRoleFunc : IRole, IRoleView
{
    Role parent { get; }

    void Init(RoleInfo info);
    void Update();
    void OnDestroy();
    void Rebirth();
    void OnArmed();
}
