namespace FrameWork.Data;

/// <summary>
/// A weapon: its price, its base numbers and the same numbers when fully upgraded.
/// </summary>
public sealed class WeaponData : SqlData
{
    // The model object's name, and the folder of arena clips under PVP/PVPAnim/.
    public string prefab { get; set; } = "";
    public float deviationAngle { get; set; } // aim deviation angle, copied to the weapon record
    public int weaponID { get; set; } // unused

    [TextKey]
    public string name { get; set; } = ""; // also names a gun's model, Gun/name/name
    public int nameIndex { get; set; } // unused
    public int descriptionIndex { get; set; } // unused
    public int unlock_chapter { get; set; } // chapter index from which the weapon is offered
    public int type { get; set; } // a WeaponType
    public int order { get; set; }

    // Text shown as the weapon's chapter on shop and prize cells (format argument).
    public string showchapter { get; set; } = "";
    public int member { get; set; } // 1 marks a VIP members' weapon
    public int goodsID { get; set; } // unused

    [RowRef<IapData>("iapID")]
    public int iapID { get; set; } // the store product; 0 when sold for game currency
    public float drawLength_D0 { get; set; } // bow draw model: draw length at rest
    public float drawMaxLength { get; set; } // bow draw model: largest draw length
    public float drawSpeed_V { get; set; } // bow draw model: draw speed
    public float drawLengthPercent { get; set; } // bow draw model: draw length fraction
    public float abortArcheryTime { get; set; } // bow draw model: time to abort a draw
    public float arrowRealSpeed { get; set; } // flight speed of the arrow or dart
    public float accumulatingTime { get; set; }
    public float damage { get; set; }
    public float range { get; set; }
    public float stability { get; set; }
    public float reloadTime { get; set; }
    public float fullBowTime { get; set; } // base time to a full draw
    public int maxArrow { get; set; } // base magazine (arrows per load)
    public float max_height { get; set; } // bow draw model: largest arrow height
    public float shotInterval { get; set; } // base time between shots
    public float amplifierStability { get; set; }
    public float max_damage { get; set; }
    public float max_distance { get; set; } // bow draw model: largest distance
    public float max_range { get; set; }
    public float max_stability { get; set; }
    public float max_reloadTime { get; set; }
    public float max_fullBowTime { get; set; }
    public float max_zoom { get; set; }
    public int max_maxArrow { get; set; }
    public float max_shotInterval { get; set; } // time between shots when fully upgraded
    public float max_amplifierStability { get; set; }
    public int arrowCountOnce { get; set; } // arrows per shot; 0 is taken as 1
    public float zoom { get; set; }
    public float ringRadius_min { get; set; } // crosshair ring: smallest radius
    public float ringRadius_max { get; set; } // crosshair ring: largest radius
    public float ringRadius_k1 { get; set; } // crosshair ring: first coefficient
    public float ringRadius_k2 { get; set; } // crosshair ring: second coefficient
    public float angleOffect { get; set; } // spread angle of a shot
    public float angleOffect_max { get; set; } // largest spread angle
    public int timeLine { get; set; } // 1 = the weapon plays its presentation time line when shown

    [MemberOf<HolidayType>]
    public string holiday { get; set; } = "";
    public string superscript { get; set; } = ""; // corner label of the weapon's shop cell
    public DateTime buttOn { get; set; }
    public DateTime buttOff { get; set; }

    // Highest part level of the parts that may break past level 6.
    public int levelBreak { get; set; }

    // Chapter factor in the price of break levels (Constant 13).
    public int breakChapter { get; set; }
    public int randomWeapon { get; set; } // weight among the gallery's ordinary prizes
    public float breakCost { get; set; } // base price of a break level
    public int goldRandomWeapon { get; set; } // weight among the gallery's prize-ring weapons

    // Dossier stars the player must have collected before the weapon (a knife) can be taken.
    public int unlockStar { get; set; }

    // Reaction time of the weapon when it is the equipped knife.
    public float reactionTime { get; set; }

    // The damage that offers show and that team-mates are matched by.
    public float breachMaxDamage { get; set; }
    public bool isSpecialWeapon { get; set; }
    public int specialWeaponSort { get; set; } // order among the special weapons

    // How a special weapon is had; 3 needs a best arena rank above 700600.
    public int specialObtain { get; set; }
    public bool isNotGVERandomWeapon { get; set; } // never given to a co-op AI team-mate
    public long score { get; set; }
    public bool isNotPVPRandomWeapon { get; set; } // never given to an arena opponent

    // Price pair with cost: '_'-separated PurchaseType numbers.
    public string costType { get; set; } = "";
    public string cost { get; set; } = ""; // price pair with costType: '_'-separated prices

    // 1 selects the sniper variant of the fire animation on the fire button.
    public int classType { get; set; }

    // Currency of the rent-out price: "diamond", otherwise gold.
    public string rentType { get; set; } = "";
    public int rentNum { get; set; } // rent-out price per hour
}
