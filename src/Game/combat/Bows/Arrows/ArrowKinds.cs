namespace FrameWork;

/// <summary>A plain arrow of the compound bow.</summary>
public class CompositeBowArrow : ArrowBase;

/// <summary>A plain bolt of the hand crossbows.</summary>
public class HandCrossbowArrow : ArrowBase;

/// <summary>An arrow with a short model for the quiver and a long one for the string.</summary>
public class NormalArrow : ArrowBase
{
    public SceneObject? shotArrow;
    public SceneObject? longArrow;

    public override void ToShot()
    {
        shotArrow?.SetActive(true);
        longArrow?.SetActive(false);
    }

    public override void ToBig()
    {
        shotArrow?.SetActive(false);
        longArrow?.SetActive(true);
    }
}
