namespace FrameWork;

/// <summary>The forms of the equipment upgrade dialog.</summary>
public enum EquipmentUpLevelType
{
    /// <summary>One piece's next level, paid in arena gold.</summary>
    One = 0,

    /// <summary>Several pieces at once, paid in arena gold.</summary>
    More = 1,

    /// <summary>A running level-up finished now, paid in diamonds.</summary>
    OneImmediately = 2,
}
