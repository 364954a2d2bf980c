/*
 * Pairs each role with its rig name and entity path; every factory call builds a new EntityNPC.
 * SpawnNPCByOrderID forms the path from the artRes of the NPC's table row, so a new role needs an
 * enum value, a factory and a matching row.
 */
namespace Game.Main1;

/// <summary>The courtiers and craftsmen who bring orders.</summary>
public enum ENPCName
{
    CaiZhengDaChen = 101,
    JiaoHuang = 102,
    JunBeiDaChen = 103,
    NvWang = 104,
    TieJiang = 105,
}

/// <summary>The entities that the NPC table can name.</summary>
public static class NPCTemplates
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
