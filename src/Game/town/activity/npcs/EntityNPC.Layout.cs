/*
 * Assembles an NPC's look: the private constructor loads the rig, scales it down, hangs a bobbing
 * bubble above it and adds a collider for taps. Each factory in Templates ties an entity path to a
 * role and a rig name. ShowWish picks the bubble's icon by OrderID, so the order must be known
 * before it runs.
 */
namespace Game.Main1;

// The five templates: a figure under a bubble that shows what it has come for.
public sealed partial class EntityNPC
{
    private const float FigureScale = 0.5f;

    private readonly Skeleton m_skelton;
    private readonly Icon m_wishIcon = new(76);

    private EntityNPC(ENPCName role, string rigName)
    {
        m_eNPCName = role;
        m_skelton = Add(new Skeleton { Rig = Assets.Get<Rig>(string.Format(Path.Path_NPC_Spine, rigName)) }.Scaled(FigureScale));
        var bubble = new Image(Skin.Bubble) { m_wishIcon.At(0, 14), new IdleMotion { Bob = 5 } }.Named("Bubble").Scaled(0.62f);
        Add(new WorldCanvas { bubble }).Position = new Vector2(0, 1.95f);
        // The box is 2.4 high and centred at 1.2, so it reaches from the figure's origin at 0 up
        // to 2.4, past the bubble's anchor at 1.95.
        Add(Collider.Box(Layer.Miner, new Vector2(0.9f, 2.4f), new Vector2(0, 1.2f)));
    }

    private void ShowWish()
    {
        // Special orders get a fixed icon without a table lookup; an ordinary order that has no
        // row leaves the icon unchanged.
        if (OrderManager.IsSpecialOrder(OrderID))
        {
            m_wishIcon.Show(OrderID == OrderManager.addDigSpeedOrderID ? Icons.Speed : Icons.Stamina);
        }
        else if (TDOrderConfigTable.GetData(OrderID) is { } order)
        {
            m_wishIcon.ShowReward(order.RequirementType, order.requirementId);
        }
    }

    private static class Templates
    {
        [Template(Path.Entity_NPC_CZDC)]
        public static EntityNPC Treasurer() => new(ENPCName.CaiZhengDaChen, "NPC_CZDC");

        [Template(Path.Entity_NPC_JH)]
        public static EntityNPC Pope() => new(ENPCName.JiaoHuang, "NPC_JH");

        [Template(Path.Entity_NPC_JBDC)]
        public static EntityNPC WarMinister() => new(ENPCName.JunBeiDaChen, "NPC_JBDC");

        [Template(Path.Entity_NPC_NW)]
        public static EntityNPC Queen() => new(ENPCName.NvWang, "NPC_NW");

        [Template(Path.Entity_NPC_TJ)]
        public static EntityNPC Smith() => new(ENPCName.TieJiang, "NPC_TJ");
    }
}
