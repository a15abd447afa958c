/*
 * Names the entries under which preferences are stored. Nearly all the values come from nameof, so
 * the identifier is itself the stored key, and renaming a constant makes values saved under the
 * old name unreachable. To rename one without that loss, replace nameof with the old text as a
 * literal. Two constants with the same text would share one entry, so each value must stay unique.
 */
namespace FrameWork;

// Keys of the preference store.
public static partial class ConstKey
{
    public const string PlayerServerData = nameof(PlayerServerData);
    public const string PlayerServerEndTime = nameof(PlayerServerEndTime);
    public const string PlayerServerToken = nameof(PlayerServerToken);
    public const string PlayerServerUID = nameof(PlayerServerUID);
    /// <summary>
    /// The stored text differs from the identifier, so this constant can be renamed freely while
    /// the literal must stay.
    /// </summary>
    public const string LOCAL_LEVEL_ID = "MapEditorLastLevelID";
    public const string UNLOCK_CHAPTER = nameof(UNLOCK_CHAPTER);
    public const string FirstGetPig = nameof(FirstGetPig);
    /// <summary>
    /// The odd capital is part of the stored key.
    /// </summary>
    public const string GotoSHopGift = nameof(GotoSHopGift);
    public const string UpDateDataVersion = nameof(UpDateDataVersion);
    /// <summary>
    /// This key and the next differ only by the ID suffix but are separate entries; the same holds
    /// for the Normal pair below.
    /// </summary>
    public const string SpecialDiscountWeaponInfo = nameof(SpecialDiscountWeaponInfo);
    public const string SpecialDiscountWeaponInfoID = nameof(SpecialDiscountWeaponInfoID);
    public const string NormalDiscountWeaponInfo = nameof(NormalDiscountWeaponInfo);
    public const string NormalDiscountWeaponInfoID = nameof(NormalDiscountWeaponInfoID);
    public const string IsNewUser = nameof(IsNewUser);
    public const string PushSpecialGift = nameof(PushSpecialGift);
    public const string Language_LOGO = nameof(Language_LOGO);
    public const string SubState = nameof(SubState);
    /// <summary>
    /// The spelling is what is stored, so correcting it would change the key.
    /// </summary>
    public const string SealItemRedPoing = nameof(SealItemRedPoing);
    public const string SealGetItemRedPoint = nameof(SealGetItemRedPoint);
    public const string GetMagickaRedPoint = nameof(GetMagickaRedPoint);
    public const string BagMagickaRedPoint = nameof(BagMagickaRedPoint);
    public const string PVPModeSelect = nameof(PVPModeSelect);
    public const string PVPMapLevelSelect = nameof(PVPMapLevelSelect);
    public const string PVPMapLevelSelectRedPoint = nameof(PVPMapLevelSelectRedPoint);
    public const string PVPCloseMapLevelSelect = nameof(PVPCloseMapLevelSelect);
    public const string NewSeasonPVPItemRedPoint = nameof(NewSeasonPVPItemRedPoint);
    public const string PVPActivityRed = nameof(PVPActivityRed);
    public const string FirstPVP = nameof(FirstPVP);
    public const string NewEquipmentUnlock = nameof(NewEquipmentUnlock);
    public const string RoleSuitUnlock = nameof(RoleSuitUnlock);
    public const string RoleSuitPassiveSkillUnlock = nameof(RoleSuitPassiveSkillUnlock);
    public const string IsNeedRequestPVPServer = nameof(IsNeedRequestPVPServer);
    public const string lastRequestPVPServerTime = nameof(lastRequestPVPServerTime);
    /// <summary>
    /// The Event_ prefix is part of the key, as is PlayerPrefs_ in the next one; neither is
    /// stripped here.
    /// </summary>
    public const string Event_PVP_SeasonHistoryRankSave = nameof(Event_PVP_SeasonHistoryRankSave);
    public const string PlayerPrefs_FirstEnterGVE = nameof(PlayerPrefs_FirstEnterGVE);
    public const string Event_GVE_TimeLimitMagickaEnd = nameof(Event_GVE_TimeLimitMagickaEnd);
    public const string FirstLoginTime = nameof(FirstLoginTime);
    public const string GVEDifCount = nameof(GVEDifCount);
    public const string HourRankListScoreChange = nameof(HourRankListScoreChange);
    public const string WeekRankListScoreChange = nameof(WeekRankListScoreChange);
    public const string DayRankListScoreChange = nameof(DayRankListScoreChange);
    public const string FGALoginType = nameof(FGALoginType);
    public const string AppleLoginSuccess = nameof(AppleLoginSuccess);
    public const string FaceBookLoginSuccess = nameof(FaceBookLoginSuccess);
    /// <summary>
    /// A literal, like the sound key below: the stored text ends in OPEN, not KEY.
    /// </summary>
    public const string MUSIC_KEY = "MUSIC_OPEN";
    public const string SOUND_KEY = "SOUND_OPEN";
    /// <summary>
    /// An entry of its own, apart from MUSIC_OPEN; writing one does not change the other.
    /// </summary>
    public const string Music_Mute = nameof(Music_Mute);
    public const string dailyGift = nameof(dailyGift);
    public const string GoldPigTip = nameof(GoldPigTip);
    public const string NewSeasonGVEItemRedPoint = nameof(NewSeasonGVEItemRedPoint);
    public const string PlayerFirstGamble = nameof(PlayerFirstGamble);
}
