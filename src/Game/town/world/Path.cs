/*
 * Collects the project paths under which prefabs, pictures and animation data are loaded, so that
 * a moved asset is changed in one place. A path without a placeholder is used as it is, while one
 * with a placeholder must go through string.Format first. The strings have to match the asset
 * folders exactly, since the compiler cannot check them. They are constants because attributes
 * such as the Template on EntityBuilding accept nothing else.
 */
namespace Pelmora.Game;

/// <summary>The fixed asset paths; callers fill <c>{0}</c> and <c>{1}</c> with an id or a resource name from a table.</summary>
public static class Path
{
    // Shared by all modes
    public const string UIForm_LoadingPanel = "Assets/Game/UIForm/Common/LoadingPanel.prefab";
    /// <summary>
    /// The id ends the file name, so 3 gives storage_goods_bg_3.png, and each id in use needs its
    /// own picture.
    /// </summary>
    public const string UI_ItemBg = "Assets/Game/UI/Common/storage_goods_bg_{0}.png";
    public const string UIForm_GetRewardPanel = "Assets/Game/UIForm/Common/GetRewardPanel.prefab";
    public const string UIForm_TipsPanel = "Assets/Game/UIForm/Common/Tips/TipsPanel.prefab";
    public const string MinerIconPath = "Assets/Game/UI/MinerIcon/{0}.png";
    public const string LodeMonsterIconPath = "Assets/Game/UI/EnemyIcon/{0}.png";
    public const string RecruitMinerIconPath = "Assets/Game/UI/RecruitMinerIcon/{0}.png";
    public const string skillIconPath = "Assets/Game/UI/SkillIcon/{0}.png";
    /// <summary>
    /// Differs from the controller path below only in its extension, so one resource name can fill
    /// both.
    /// </summary>
    public const string MinerSpinePath = "Assets/Game/Animation/FightGame/{0}.asset";
    public const string MinerSpineAnimatorControllerPath = "Assets/Game/Animation/FightGame/{0}.controller";
    /// <summary>
    /// The general pattern for this folder: filled with Resident_quality_2 it gives the same file
    /// as MinerBgPath filled with 2.
    /// </summary>
    public const string Sprite_common = "Assets/Game/UI/Common/{0}.png";
    public const string MinerBgPath = "Assets/Game/UI/Common/Resident_quality_{0}.png";

    // The town
    public const string UIForm_MainPanel = "Assets/Game/UIForm/BuildingGame/MainPanel/MainPanel.prefab";
    public const string UIForm_BuildingPanel = "Assets/Game/UIForm/BuildingGame/BuildingPanel/BuildingPanel.prefab";
    public const string GridItemPrefab = "Assets/Game/Entities/BuildingGame/EntityGrid.prefab";
    /// <summary>
    /// Filled with the drawing id by EntityBuilding.AssetOf, so 101 gives EntityBuild_101.prefab.
    /// The Template attribute on EntityBuilding lists the ids 101 to 109 for this same pattern, so
    /// a new kind of building has to be added there too.
    /// </summary>
    public const string EntityBuildingPath = "Assets/Game/Entities/BuildingGame/EntityBuild_{0}.prefab";
    /// <summary>
    /// Shared by the furnace and the run of kinds from PartsFactory to JewelleryHouse;
    /// EntityBuilding passes the controller along, which tells the panel whose production it shows.
    /// </summary>
    public const string UIForm_FactoryPanel = "Assets/Game/UIForm/BuildingGame/FactoryPanel/FactoryPanel.prefab";
    public const string UIForm_QuickFinishedConfirmPanel =
        "Assets/Game/UIForm/BuildingGame/QuickFinishedConfirmPanel/QuickFinishedConfirmPanel.prefab";
    /// <summary>
    /// Opened by a tap on a Residential building, the one kind that EntityBuilding.PanelOf gives
    /// this panel.
    /// </summary>
    public const string UIForm_ResidentialPanel = "Assets/Game/UIForm/BuildingGame/ResidentialPanel/ResidentialPanel.prefab";
    public const string UIForm_FurnacePanel = "Assets/Game/UIForm/BuildingGame/FurnacePanel/FurnacePanel.prefab";
    public const string UIForm_WareHousePanel = "Assets/Game/UIForm/BuildingGame/WareHousePanel/WareHousePanel.prefab";
    public const string UIForm_SawmillPanel = "Assets/Game/UIForm/BuildingGame/SawmillPanel/SawmillPanel.prefab";
    public const string UIForm_WaterTankPanel = "Assets/Game/UIForm/BuildingGame/WaterTankPanel/WaterTankPanel.prefab";
    public const string UIForm_DistillerPanel = "Assets/Game/UIForm/BuildingGame/DistillerPanel/DistillerPanel.prefab";
    public const string UIForm_ForgeHousePanel = "Assets/Game/UIForm/BuildingGame/ForgeHousePanel/ForgeHousePanel.prefab";
    public const string UIForm_TailorShopPanel = "Assets/Game/UIForm/BuildingGame/TailorShopPanel/TailorShopPanel.prefab";
    public const string UIForm_ChurchPanel = "Assets/Game/UIForm/BuildingGame/ChurchPanel/ChurchPanel.prefab";
    /// <summary>
    /// Lies in the ChurchPanel folder beside the church's own panel, not in a folder of its own, so
    /// moving that folder affects both constants.
    /// </summary>
    public const string UIForm_ChurchChangeProfessionSuccessPanel =
        "Assets/Game/UIForm/BuildingGame/ChurchPanel/ChangeProfessionSuccessPanel.prefab";
    public const string UIForm_MinerPanel = "Assets/Game/UIForm/BuildingGame/MinerPanel/MinerPanel.prefab";
    public const string UIForm_MinerDetailInfomationPanel = "Assets/Game/UIForm/BuildingGame/MinerPanel/MinerDetailInfomationPanel.prefab";
    public const string UIForm_RecruitNewMinerPanel = "Assets/Game/UIForm/BuildingGame/RecruitNewMinerPanel/RecruitNewMinerPanel.prefab";
    /// <summary>
    /// What a tap on the lobby, the warehouse or the church opens, since PanelOf sends these three
    /// kinds here.
    /// </summary>
    public const string UIForm_BuildingUpgradPanel = "Assets/Game/UIForm/BuildingGame/BuildingUpgradPanel/BuildingUpgradPanel.prefab";
    public const string UIForm_MaterialDetailInfoPanel =
        "Assets/Game/UIForm/BuildingGame/MaterialDetailInfoPanel/MaterialDetailInfoPanel.prefab";
    /// <summary>
    /// Shares its folder with the panel above, and the names differ only by Tips, so the two are
    /// easily mixed up.
    /// </summary>
    public const string UIForm_MaterialDetailInfoTipsPanel =
        "Assets/Game/UIForm/BuildingGame/MaterialDetailInfoPanel/MaterialDetailInfoTipsPanel.prefab";
    /// <summary>
    /// Takes two values with nothing between them: the table's resource name and the level, so
    /// "mill" and 2 give mill2.png. If the table has no row, BuildingLook.PictureOf passes null,
    /// which formats as nothing and leaves just 2.png.
    /// </summary>
    public const string BuildingIconPath = "Assets/Game/UI/BuildingGame/BuildingIcon/{0}{1}.png";
    public const string MaterialIconPath = "Assets/Game/UI/BuildingGame/MaterialIcon/{0}.png";
    public const string PlayerMinerInScenePath = "Assets/Game/Entities/BuildingGame/Miner/Player_Miner.prefab";
    /// <summary>
    /// The prefab's file name ends in 2 although its folder and this constant do not; keep the
    /// digit, or the path names another file.
    /// </summary>
    public const string UIForm_UnlockAreaConfirmPanel =
        "Assets/Game/UIForm/BuildingGame/UnlockAreaConfirmPanel/UnlockAreaConfirmPanel2.prefab";
    public const string UIForm_GoToFightPanel = "Assets/Game/UIForm/BuildingGame/GoToFightPanel/GoToFightPanel.prefab";
    /// <summary>
    /// A single entry rather than a whole panel, kept in the main panel's folder.
    /// </summary>
    public const string UIForm_TaskItem = "Assets/Game/UIForm/BuildingGame/MainPanel/TaskItem.prefab";
    public const string UIForm_OrderPanel = "Assets/Game/UIForm/BuildingGame/OrderPanel/OrderPanel.prefab";
    /// <summary>
    /// Filled with a full prefab name, so EntityNPC_JH gives the same path as the constant below.
    /// Renaming one of these prefabs therefore affects both the constant and any name that fills
    /// this pattern.
    /// </summary>
    public const string Path_Entity_NPC = "Assets/Game/Entities/BuildingGame/NPC/{0}.prefab";
    public const string Entity_NPC_JH = "Assets/Game/Entities/BuildingGame/NPC/EntityNPC_JH.prefab";
    public const string Entity_NPC_CZDC = "Assets/Game/Entities/BuildingGame/NPC/EntityNPC_CZDC.prefab";
    public const string Entity_NPC_JBDC = "Assets/Game/Entities/BuildingGame/NPC/EntityNPC_JBDC.prefab";
    public const string Entity_NPC_NW = "Assets/Game/Entities/BuildingGame/NPC/EntityNPC_NW.prefab";
    public const string Entity_NPC_TJ = "Assets/Game/Entities/BuildingGame/NPC/EntityNPC_TJ.prefab";
    public const string Path_NPC_Spine = "Assets/Game/Animation/BuildingGame/{0}.asset";
    /// <summary>
    /// Lies under UI/Sprites, unlike the town's other pictures, which are under UI/BuildingGame.
    /// </summary>
    public const string Path_NPC_ICON = "Assets/Game/UI/Sprites/MainPanel/{0}.png";
    public const string LodeEntityPrefab = "Assets/Game/Entities/BuildingGame/Lode/LodeEntity.prefab";
    public const string LodeMonsterEntityPrefab = "Assets/Game/Entities/BuildingGame/Lode/LodeMonsterEntity.prefab";
    public const string UI_LodePath = "Assets/Game/UI/BuildingGame/Lode/{0}.png";

    // The fight
    public const string PlayerPrefab = "Assets/Game/Entities/FightGame/{0}.prefab";
    public const string EnemyPrefab = "Assets/Game/Entities/FightGame/Enemy.prefab";
    public const string BossEntityPrefab = "Assets/Game/Entities/FightGame/BossEntity.prefab";
    public const string SmallWolfPrefab = "Assets/Game/Entities/FightGame/Enemy_SmallWolf.prefab";
    /// <summary>
    /// The skill itself and its effect have separate folders, so the same resource name may stand
    /// in both without a clash.
    /// </summary>
    public const string FightSkillEntity = "Assets/Game/Entities/FightGame/SkillEntity/{0}.prefab";
    public const string FightSkillEffectEntity = "Assets/Game/Entities/FightGame/SkillEffectEntity/{0}.prefab";
    /// <summary>
    /// The constants say Victory and Failure where the assets say FightSuccess and FightFailed;
    /// search for both words when renaming.
    /// </summary>
    public const string UIForm_VictoryPanel = "Assets/Game/UIForm/FightGame/FightSuccessPanel/FightSuccessPanel.prefab";
    public const string UIForm_FailurePanel = "Assets/Game/UIForm/FightGame/FightFailedPanel/FightFailedPanel.prefab";
    public const string UIForm_PausePanel = "Assets/Game/UIForm/FightGame/FightPausePanel/FightPausePanel.prefab";
    public const string UIForm_BuyPropPanel = "Assets/Game/UIForm/FightGame/BuyPropPanel/BuyPropPanel.prefab";
    /// <summary>
    /// Names a data asset, not a prefab or a picture, so it has to be loaded as such.
    /// </summary>
    public const string SkillConfigPath = "Assets/Game/DataConfig/FightGame/{0}.asset";

    // The digging puzzle, the tutorial, the video offers and the church effect
    public const string UIForm_MatchClearMainPanel = "Assets/Game/UIForm/MatchClearGame/MatchClearMainPanel/MatchClearMainPanel.prefab";
    public const string Path_UIForm_GuidePanel = "Assets/Game/UIForm/Guide/GuidePanel.prefab";
    /// <summary>
    /// This panel and the two after it lie in the town's ADPanel folder, although they are grouped
    /// here by use.
    /// </summary>
    public const string UIForm_AddDiamondPanel = "Assets/Game/UIForm/BuildingGame/ADPanel/ADFreeDiamondPanel.prefab";
    public const string UIForm_RecoverStaminaPanel = "Assets/Game/UIForm/BuildingGame/ADPanel/ADEnergySupplyPanel.prefab";
    public const string UIForm_AddDigSpeedPanel = "Assets/Game/UIForm/BuildingGame/ADPanel/ADDigSpeedUpPanel.prefab";
    public const string VFX_ChurchPanelLineEffect = "Assets/Game/VFX/FightGame/ChurchZhuanzhi/{0}.prefab";
}
