/// <summary>The quality of a role's co-op skill; the member's name is part of the quality frame's picture name.</summary>
public enum gveRoleQualityEnum
{
    putong = 1,
    youxiu = 2,
    xiyou = 3,
    shishi = 4,
    chuanshuo = 5,
}
