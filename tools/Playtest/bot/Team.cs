namespace Brackmoor.Playtest;

/// <summary>Who fights, and who is to be trained next.</summary>
internal static class Team
{
    public static List<MinerData> Best => [.. Town.Miners.OrderByDescending(PowerOf).Take(GoToFightPanel.SlotCount)];

    public static float Power => Best.Sum(PowerOf);

    public static float PowerOf(MinerData miner) => MathF.Sqrt(miner.hp * (1 + miner.def / 100f) * miner.attack * miner.attackSpeed);

    /// <summary>Raises the lowest-ranking fighter, to the profession that the town has fewest of; null when nobody can rise.</summary>
    public static RetrainWish? NextPromotion() => Best
        .SelectMany(miner => Careers.OpenAfter(miner.GetProfession()).Select(next => new RetrainWish(miner, next)))
        .Where(wish => wish.Profession.carearLevel > wish.Miner.GetProfession().carearLevel && IsFighter(wish.Profession))
        .MinBy(wish => (wish.Profession.carearLevel, Town.Miners.Count(miner => miner.professionID == wish.Profession.carearId)));

    private static bool IsFighter(TDCarearConfig profession) => TDSkillConfigTable.Find(profession.newSkill)?.skillType == 1;
}
