namespace FrameWork.BattleSeal;

/// <summary>A passive skill's numbers, read at the places its effect names.</summary>
internal static class PassiveNumbers
{
    public static float Read(EquipmentSkillInfo skillInfo, int index) =>
        index < skillInfo.attributes.Count
            ? skillInfo.attributes[index]
            : throw new InvalidDataException(
                $"Skill {skillInfo.ID} needs {index + 1} numbers for its effect but has {skillInfo.attributes.Count}."
            );
}
