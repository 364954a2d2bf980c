/*
 * Carries out the first affordable retraining wish by picking the miner, then the profession, then
 * confirming.
 */
namespace Brackmoor.Playtest;

/// <summary>Takes a miner to the church for a new profession.</summary>
internal sealed class RetrainErrand(Hands hands) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        if (plan.Affordable.OfType<RetrainWish>().FirstOrDefault() is not var (miner, profession))
        {
            return false;
        }

        Hands.Open<ChurchPanel>("MainPanel/ChangeProfessionBtn");
        // The cell's name holds only the profession, which several miners may share, so the
        // miner's name must be on it too.
        Hands.Tap(Hands.Seek<MinerItem>(cell => cell.Name == $"miner_{miner.professionID}" && Sight.TextsIn(cell).Contains(miner.name)));
        Hands.Tap($"NextProfession_{profession.carearId}");
        Hands.Open<ChangeProfessionSuccessPanel>("ChurchPanel/ChangeProfessionBtn");
        return true;
    }
}
