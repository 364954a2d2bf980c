/*
 * Covers the people of the town: hiring or dismissing the visitor in the lobby, and the beds of a
 * residence before and after an upgrade. The tests act through the panels and compare the screen
 * with App.saveSystem. BedLooks and StrengthOf turn what is shown into values that can be
 * compared, the state of the beds and the brightness of a widget.
 */
namespace Brackmoor.Tests;

public sealed class HousingPanelTests : GameTest
{
    [Theory]
    [InlineData(1, 20, null)]
    [InlineData(1, 19, "钻石不足,无法招募新矿工！")]
    [InlineData(2, 20, "需要更多的矿工宿舍")]
    public void HiringNeedsABedAndThePrice(int miners, int diamonds, string? refusal)
    {
        // The swordsman costs 20. One miner leaves a bed free in this lobby and two fill it, so
        // the last row is refused although the diamonds suffice.
        Start(new TownSave().Lobby().Miners(miners).Candidate(EProfession.Swordman).Diamonds(diamonds));
        Player.Tap("来访");
        Assert.Equal("招募 20", Player.TextOf("RecruitBtn"));
        Player.Tap("RecruitBtn");
        // The panel closes on a refusal too; what tells the outcomes apart is the toast and the
        // saved state.
        Assert.False(Player.Sees("RecruitNewMinerPanel"));
        Assert.True(refusal is null || Player.Sees(refusal));

        // The counts are read after a restart, so a hire that was only shown and not saved would
        // fail.
        Player.Restart();
        var expected = refusal is null ? (miners + 1, 0, false) : (miners, diamonds, true);
        Assert.Equal(expected, (App.saveSystem.GetAllMinerData().Count, App.saveSystem.GetDiamond(), Player.Sees("来访")));
    }

    [Fact]
    public void ACandidateWaitsUntilSentAway()
    {
        Start(new TownSave().Lobby().Candidate());
        Player.Tap("来访");
        Assert.Equal("免费招募", Player.TextOf("RecruitBtn"));
        Player.Tap("RecruitNewMinerPanel/CloseBtn");
        Player.Tap("来访");
        // Checked on the second opening, where a figure released with the first panel would be
        // missing.
        Assert.NotNull(Player.Find("RecruitNewMinerPanel").GetAll<Skeleton>().Single().Rig);
        Player.Tap("GiveUpBtn");
        Assert.False(Player.Sees("来访"));

        // The candidate has been sent away, so opening the panel for ID 1 must report the error
        // and leave no panel behind.
        ExpectError("lobbyRecruitMinerData is null:1");
        App.OpenUIForm(Path.UIForm_RecruitNewMinerPanel, UIGroup.BuildGame, 1);
        Player.Wait(0.3);
        Assert.False(Player.Sees("RecruitNewMinerPanel"));
    }

    [Fact]
    public void AResidenceShowsItsBedsAndAnUpgradeOpensOneMore()
    {
        Start(new TownSave().Lobby(4).Building(EBuildingType.Residential, 2).Miners(2)
            .Coins(1000).Stock(202, 15).Stock(301, 8).Stock(203, 4));
        Player.Tap("EntityBuild_102");
        // A residence of level 2 has three of its six beds open: two are lived in and one is free.
        // Level 3 opens the fourth.
        Assert.Equal(["LiveObj", "LiveObj", "UnlockObj", "LockObj", "LockObj", "LockObj"], BedLooks());
        Assert.Contains(App.saveSystem.GetAllMinerData()[1].name, Player.TextsIn("Bed2"));

        Player.Tap("ResidentialPanel/UpgradBtn");
        Player.Tap("BuildingUpgradPanel/UpgradBtn");
        Assert.False(Player.Sees("ResidentialPanel"));
        Player.Tap("EntityBuild_102");
        Assert.Equal(["LiveObj", "LiveObj", "UnlockObj", "UnlockObj", "LockObj", "LockObj"], BedLooks());
    }

    [Fact]
    public void AnUpgradeOverTheResidenceDimsTheResidenceAsTheResidenceDimsTheTown()
    {
        Start(new TownSave().Lobby(4).Building(EBuildingType.Residential, 2).Miners(2));
        Player.Tap("EntityBuild_102");
        Player.Wait(0.5);
        var town = StrengthOf("BuildBtn");
        Assert.InRange(town, 0.2, 0.5);
        string[] residence = ["ResidentialPanel/BuildingNameText", "ResidentialPanel/CloseBtn"];
        string[] upgrade = ["BuildingUpgradPanel/TitleText", "BuildingUpgradPanel/CloseBtn"];
        Assert.All(residence, part => Assert.Equal(1, StrengthOf(part), 3));

        Player.Tap("ResidentialPanel/UpgradBtn");
        Player.Wait(0.5);
        Assert.All(upgrade, part => Assert.Equal(1, StrengthOf(part), 3));
        // The residence must keep no more than the square of what the town kept: if one dialog
        // leaves the town 0.4, two layers' worth leave 0.16, and 0.17 is the limit.
        Assert.All(residence, part => Assert.InRange(StrengthOf(part), 0, town * town + 0.01));

        Player.Tap("BuildingUpgradPanel/CloseBtn");
        Player.Wait(0.5);
        Assert.All(residence, part => Assert.Equal(1, StrengthOf(part), 3));
        Assert.Equal(town, StrengthOf("BuildBtn"), 3);
    }

    /// <summary>
    /// Works for labels and images; FrameStrength.Of throws for other widgets, so a part named here
    /// must be one of these.
    /// </summary>
    private double StrengthOf(string what) => FrameStrength.Of(Game, (Widget)Player.Find(what));

    /// <summary>
    /// Single also checks that a bed shows exactly one of its looks, since it throws on none or
    /// two.
    /// </summary>
    private IEnumerable<string?> BedLooks() =>
        Player.Find("ResidentialPanel").GetAll<ResidentialItem>().Select(bed => bed.Children.Single(look => look.Active).Name);
}
