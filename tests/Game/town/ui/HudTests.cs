/*
 * Tests what lies over the town view: the buttons, the counters, the notices at the side and the
 * plates behind their labels. Most of it is set up by a TownSave and read back through Player.
 * Notices takes the order of the notices from the stage itself, and the plate test goes down to
 * the drawn quads, because there it matters what lies directly under the letters.
 */
namespace Brackmoor.Tests;

public sealed class HudTests : GameTest
{
    /// <summary>
    /// Lists the names in stage order, so comparing the array checks order and duplicates along
    /// with presence.
    /// </summary>
    private static string[] Notices => [.. Stage.LiveNodes().OfType<Notice>().Select(notice => notice.Name ?? "")];

    [Theory]
    [InlineData("InventoryBtn", "请先建造仓库", "WareHousePanel")]
    [InlineData("ChangeProfessionBtn", "请先创建教堂", "ChurchPanel")]
    [InlineData("ExploreBtn", "暂时没有怪物", "GoToFightPanel")]
    public void AButtonSaysWhatItLacksAndOpensItsPanelOnceThatIsThere(string button, string toast, string panel)
    {
        Start(new TownSave().Lobby(3));
        Player.Tap(button);
        Assert.Equal((true, false), (Player.Sees(toast), Player.Sees(panel)));

        // Starts over with all three needs met, so the same tap must now give the panel and no
        // toast.
        Start(new TownSave().Lobby(3).Building(EBuildingType.WareHouse).Building(EBuildingType.Church).Monster(1001, 2));
        Player.Tap(button);
        Assert.Equal((false, true), (Player.Sees(toast), Player.Sees(panel)));
    }

    [Fact]
    public void TheCountsFollowTheSaveAndOnlyATestBuildHasItsCheats()
    {
        Start(new TownSave().Lobby(4).Coins(25_000).Diamonds(1500).With(save => save.Data.playerData.stamina = 3));
        // Large numbers are shortened with one decimal: 25,000 is 2.5 times 万 (10,000) and 1500 is
        // 1.5 times 千 (1000).
        Assert.Equal(["4", "2.5万", "1.5千"], new[] { "TownLevelText", "CoinValueText", "DiamondValueText" }.Select(Player.TextOf));
        Player.Tap("AddStaminaBtn");
        Assert.Equal("10/10", Player.TextOf("StaminaValueText"));
        Assert.True(Player.Sees("TestBtn"));

        // Takes effect with the restart that follows.
        Game.Options = Game.Options with { Config = GameOptions.WithTutorial };
        Player.Restart();
        Assert.False(Player.Sees("TestBtn") || Player.Sees("AddStaminaBtn"));
    }

    [Fact]
    public void NoticesComeBackOnceAfterTheCatalogueAndLeaveWithTheirCause()
    {
        Start(new TownSave().Lobby(2).Miners(1).Stock(102, 1).Orders(90001, 106, 99999).Candidate().Monster(1001, 2));
        string[] all = ["Order_90001", "Order_106", "Order_99999", "NewMiner_1", "Monster_2"];
        Assert.Equal(all, Notices);
        Player.Tap("BuildBtn");
        Assert.Empty(Notices);
        Player.Tap("BackBtn");
        // Equality with the whole list fails if coming back from the catalogue adds a notice a
        // second time.
        Assert.Equal(all, Notices);
        Assert.Equal(["Order_90001"], all.Where(notice => Player.Sees($"{notice}/CompleteTaskImg")));

        // Sends the candidate away and then fulfils the one order that is ready; the other notices
        // must stay in their order.
        foreach (var what in new[] { "NewMiner_1", "GiveUpBtn", "Order_90001", "FinishedBtnNormal" })
        {
            Player.Tap(what);
        }

        Assert.Equal(["Order_106", "Order_99999", "Monster_2"], Notices);
    }

    [Fact]
    public void TheHudStepsAsideWhileABuildingIsMoved()
    {
        Start(new TownSave().Lobby());
        Player.Hold("EntityBuild_101");
        Assert.False(Player.Sees("PeopleBtn"));
        Player.Tap("CancelMoveBtn");
        Assert.True(Player.CanTap("PeopleBtn"));
    }

    [Theory]
    [InlineData("new", new[] { "订单", "22:05" })]
    [InlineData("grown", new[] { "订单", "订单", "订单", "订单", "来访", "入侵", "22:05" })]
    public void TheNoticesLabelsAndTheTimerLieOnPlatesOfTheirOwnOverTheTown(string town, string[] labels)
    {
        var save = town == "new" ? new TownSave().Lobby(2).Miners(1).Orders(101) : Towns.Late();
        // 1325 seconds are 22 minutes and 5 seconds, the 22:05 among the labels.
        Start(save.With(save => save.AddDigSpeedUpTime(1325)));
        var quads = Game.Host.Draw().ToArray();
        List<string> plated = [];
        for (var i = 0; i < quads.Length; i++)
        {
            if (quads[i].Picture is not TextPicture text || !labels.Contains(text.PlainText))
            {
                continue;
            }

            // What was drawn last under each part of the letters is what they are read against there.
            var margin = new Vector2(text.Margin) / text.Size;
            var letters = Rect.Between(margin, Vector2.One - margin).Transform(quads[i].Transform);
            // Nine points, three by three, just inside the edges of the letters, so a label that
            // hangs over its plate at one corner is not counted.
            var points = from x in new[] { 0.02f, 0.5f, 0.98f } from y in new[] { 0.02f, 0.5f, 0.98f } select letters.Min + letters.Size * new Vector2(x, y);
            // Quads come in drawing order, so the search runs back from the one before the text.
            // The first hit at a point is the topmost thing beneath it, and it has to be the tag
            // picture; no hit gives -1 and fails.
            if (points.All(point => Array.FindLastIndex(quads, i - 1, quad => AreaOf(quad).Contains(point)) is var under and >= 0
                && quads[under].Picture == Assets.Picture(Skin.Tag)))
            {
                plated.Add(text.PlainText);
            }
        }

        // Both sides are sorted and keep their duplicates, so four order labels need four plates.
        Assert.Equal(labels.Order(), plated.Order());
    }

    /// <summary>
    /// The unit square placed on the screen and cut to the quad's clip, so that parts which are
    /// clipped away cover nothing.
    /// </summary>
    private static Rect AreaOf(Quad quad) => new Rect(0, 0, 1, 1).Transform(quad.Transform).Intersect(quad.Clip);
}
