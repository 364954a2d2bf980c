namespace Brackmoor.Playtest;

/// <summary>Hires a candidate when there is a bed, and sends away one who asks too much, so that the next can come.</summary>
internal sealed class HireErrand(Hands hands) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        var seats = BuildingGameUtils.BuildingControllerManager.GetLobbyBuildingController()?.RecruitPlaceDic.Values ?? [];
        if (!Town.HasFreeBed || seats.FirstOrDefault(seat => seat.IsFinished) is not { minerData: { } candidate } place)
        {
            return false;
        }

        Hands.Open<RecruitNewMinerPanel>($"NewMiner_{place.PlaceIndex()}");
        Hands.Tap(Town.Diamonds >= candidate.GetProfession().hireCost ? "RecruitBtn" : "GiveUpBtn");
        Hands.Expect(() => place.minerData != candidate, "The candidate still waits");
        return true;
    }
}
