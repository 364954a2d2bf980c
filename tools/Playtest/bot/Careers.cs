namespace Brackmoor.Playtest;

/// <summary>Finds the way from one profession to another through what the church teaches.</summary>
internal static class Careers
{
    /// <summary>The next change of whichever miner is fewest changes from the profession; among equals, of the first.</summary>
    public static RetrainWish? FirstStepTo(int professionID, IEnumerable<MinerData> miners)
    {
        var ways = new Queue<(RetrainWish First, TDCarearConfig Reached)>(
            miners.SelectMany(miner => OpenAfter(miner.GetProfession()).Select(next => (new RetrainWish(miner, next), next))));
        HashSet<int> seen = [];
        while (ways.TryDequeue(out var way))
        {
            if (way.Reached.carearId == professionID)
            {
                return way.First;
            }

            if (seen.Add(way.Reached.carearId))
            {
                OpenAfter(way.Reached).ForEach(next => ways.Enqueue((way.First, next)));
            }
        }

        return null;
    }

    /// <summary>The professions that can follow this one at the church's present level.</summary>
    public static List<TDCarearConfig> OpenAfter(TDCarearConfig profession) =>
    [
        .. TDConfigUtils.ParseInts(profession.nextCarear).Select(TDCarearConfigTable.Find).OfType<TDCarearConfig>()
            .Where(next => Town.LevelOf(EBuildingType.Church) >= Math.Max(1, next.churchLevelRequired)),
    ];
}
