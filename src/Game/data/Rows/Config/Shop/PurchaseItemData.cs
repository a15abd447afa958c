namespace FrameWork.Data;

/// <summary>A shop item and everything it grants.</summary>
public class PurchaseItemData : SqlData
{
    // Store product key; the IapData row with the same iapID gives the price, the store id and the
    // discount.
    [RowRef<IapData>("iapID")]
    public string iapID { get; set; } = "";

    [TextKey]
    public string nameIndex { get; set; } = "";
    public int order { get; set; }

    [TextKey]
    public string descriptionIndex { get; set; } = "";
    public int diamond { get; set; } // diamonds granted (0 for none)
    public int gold { get; set; }
    public int pvpGold { get; set; }

    [RowRef<WeaponData>(Separator = '_')]
    public string weapon { get; set; } = ""; // ids joined by '_'

    [RowRef<WeaponData>(Separator = '_')]
    public string maxWeapon { get; set; } = "";

    [RowRef<EquipmentData>(Separator = '_')]
    public string equipment { get; set; } = "";

    [RowRef<Seal>(Separator = '_')]
    public string Seal { get; set; } = "";

    // VIP granted (0 for none); with type 13 it grants the VIP-plus state instead.
    public int vip { get; set; }
    public string iconPath { get; set; } = "";
    public int type { get; set; } // a PurchaseItemType
    public int area2 { get; set; }
    public int area3 { get; set; }
    public int isShow { get; set; } // 1 = the item is shown

    // Purchase limit: the item can be bought while the player's bought count is below it (0 for no
    // limit).
    public int quota { get; set; }
    public int countDown { get; set; }

    // 1: the item is offered only while the player's push timer for it runs.
    public int isPush { get; set; }
    public int isFree { get; set; } // 1 = a free item on a timer
    public bool IOS { get; set; } // offered on iOS
    public bool GP { get; set; } // offered on Google Play
    public bool isOffer { get; set; }
    public string holidayName { get; set; } = ""; // holiday the item belongs to
    public bool unAdvertising { get; set; }
    public bool permit { get; set; }
    public int VIPIpa { get; set; }
    public int VIPType { get; set; }

    [RowRef<PortraitData>]
    public int portrait { get; set; } // head-frame ID granted (0 for none)
    public int score { get; set; } // holiday currency; thanksgiving points too for those types

    [RowRef<Seal>(Separator = '|')]
    public string PVPSeal { get; set; } = "";
    public float discount { get; set; }
    public string description { get; set; } = ""; // unused

    [RowRef<PVPRoleData>]
    public string Talent { get; set; } = ""; // role ID whose talent the item grants
    public int hunterGold { get; set; }
    public int Level { get; set; }
    public int energy { get; set; }
    public int PVPEnergy { get; set; }
    public int ADs { get; set; }
}
