/*
 * Ties each miner's stamina controller to the miner's id. OnInit creates controllers for the saved
 * miners and follows recruitment events, OnUpdate drives them, and OnLeave removes them so that
 * each one stamps its time.
 */
namespace Game.Main1;

/// <summary>Keeps a stamina controller for every hired miner.</summary>
public sealed class EntityMinerControllerManager
{
    private readonly Dictionary<string, EntityMinerController> m_dic = [];
    private readonly Subscriptions m_events = new();

    public void OnInit()
    {
        // Saved miners whose profession is not known get no controller, so their stamina does not
        // recover here.
        foreach (var miner in App.saveSystem.GetAllMinerData().Where(miner => miner.HasKnownProfession()))
        {
            Add(miner);
        }

        m_events.On<RecruitNewMinerArgs>(OnRecruitNewMinerCallBack).On<GiveUpRecruitNewMinerArgs>(OnGiveUpRecruitNewMinerCallBack);
    }

    public void OnUpdate(float gameDelta)
    {
        foreach (var controller in m_dic.Values)
        {
            controller.OnUpdate(gameDelta);
        }
    }

    public void OnLeave()
    {
        m_events.Clear();
        // The keys are copied because Remove changes the dictionary during the loop.
        foreach (var minerID in m_dic.Keys.ToList())
        {
            Remove(minerID);
        }
    }

    private void OnRecruitNewMinerCallBack(RecruitNewMinerArgs e) => Add(e.minerData);

    private void OnGiveUpRecruitNewMinerCallBack(GiveUpRecruitNewMinerArgs e) => Remove(e.minerID);

    private void Add(MinerData miner) => m_dic[miner.id] = new EntityMinerController(miner);

    private void Remove(string minerID)
    {
        // An id without a controller is ignored.
        if (m_dic.Remove(minerID, out var controller))
        {
            controller.OnLeave();
        }
    }
}
