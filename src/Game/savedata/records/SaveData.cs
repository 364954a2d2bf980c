namespace Game.Main1;

/// <summary>The root of the saved game; the names and order of its fields are the stored format, misspellings included.</summary>
public sealed class SaveData
{
    /// <summary>What a tick time holds until it is first set; all others are ticks of the local clock.</summary>
    public const long NotSet = -1;

    /// <summary>When the tree was last written.</summary>
    public long timeTick = NotSet;
    public ModulePlayerData playerData = new();
    public ModuleBuildingData buildingData = new();
    public ModuleProductionObjectData productionObjectData = new();
    public ModuleMaterialData materialData = new();
    public ModuleMinerData minerData = new();
    public List<ResidentialData> residentialDataList = [];
    public List<int> unlockGridAreaIDList = [];
    public OrderSaveData orderSaveData = new();
    public List<LodeData> lodeDataList = [];
    public GoToFightData goToFightData = new();
    public int totalDigLodeCount;
    public int totalFightSuccessCount;
    public ADData adData = new();
    public TaskData taskData = new();

    /// <summary>The network time of the last daily reset.</summary>
    public long newDayTimeTicks = NotSet;
}
