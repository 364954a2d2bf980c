/*
 * Opens a dialog, raises a toast over it and checks at several moments that no toast touches the
 * dialog's title ribbon. Open prepares a town for the named dialog and returns the taps that are
 * left to do, with the button that makes the dialog raise its own toast, if there is one. The
 * toasts are read from the widgets and the ribbons from the drawn frame, and both are compared in
 * screen coordinates.
 */
namespace Brackmoor.Tests;

/// <summary>Toasts over the dialogs that they come with, or that are open when a message arrives from the town.</summary>
public sealed class ToastTests : GameTest
{
    private const int StrongWolf = 1008;

    /// <summary>
    /// Sets the length of a frame before any test launches the game.
    /// </summary>
    public ToastTests() => Game.FrameSeconds = 0.05;

    /// <summary>
    /// A text in the second column is the dialog's own message and must match what its button
    /// raises. With null the test fires the full-warehouse message itself.
    /// </summary>
    [Theory]
    [InlineData("stamina offer", "钻石不足，无法恢复体力")]
    [InlineData("stamina offer, opened under a toast", null)]
    [InlineData("fight lost", "钻石不太够啊")]
    [InlineData("church", "未选择矿工！")]
    [InlineData("church, a change done", null)]
    [InlineData("free diamonds", null)]
    [InlineData("reward", null)]
    [InlineData("warehouse", null)]
    [InlineData("miners", null)]
    [InlineData("upgrade", "金币不够,再去赚点吧！")]
    [InlineData("order", null)]
    [InlineData("catalogue", null)]
    [InlineData("recruit", null)]
    [InlineData("go to fight", "请先选择矿工战斗")]
    [InlineData("workshop", null)]
    [InlineData("quick finish", "钻石不足")]
    public void AToastLeavesTheTitleOfTheOpenDialogInViewAllAlongItsPath(string dialog, string? toast)
    {
        var message = toast ?? GameSetting.Tips_warehouseFull;
        var (taps, raise) = Open(dialog);
        var isToastFirst = dialog.EndsWith("under a toast", StringComparison.Ordinal);
        if (isToastFirst)
        {
            // Here the toast is already on its way when the taps open the dialog, which tests the
            // opposite order.
            ShowTipsArgs.Create(message).Fire(this);
        }

        Array.ForEach(taps, what => Player.Tap(what));
        if (!isToastFirst)
        {
            // Gives the dialog time to open before the toast is raised.
            Player.Wait(1.2);
            if (raise is null)
            {
                ShowTipsArgs.Create(message).Fire(this);
            }
            else
            {
                Player.Tap(raise);
            }
        }

        // Rising, at the top, resting, and about to go; a tap takes a third of a second.
        foreach (var wait in new[] { 0.02, 0.15, 0.2, 0.4, 0.3 })
        {
            // The waits add up to 0.02, 0.17, 0.37, 0.77 and 1.07 seconds after the toast was
            // raised, besides the time of the tap.
            Player.Wait(wait);
            var ribbons = DrawnRibbons();
            // Without a ribbon the overlap check would have nothing to compare and would pass for
            // the wrong reason. The check for the message below guards the toasts in the same way.
            Assert.NotEmpty(ribbons);
            var shown = Player.Find("TipsItemParent").Children.OfType<TipsItem>().Where(item => item.IsLive).ToList();
            Assert.Contains(shown, item => item.Children.OfType<Label>().Any(label => label.Text == message));
            // Pairs each live toast with each ribbon, so older toasts that are still up are held
            // to the same rule.
            foreach (var (item, ribbon) in shown.SelectMany(_ => ribbons, (item, ribbon) => (item.ScreenRect, ribbon)))
            {
                Assert.True(item.Intersect(ribbon).IsEmpty, $"Over the {dialog}, a toast at {item} covers the title at {ribbon}.");
            }
        }
    }

    /// <summary>The title ribbons as the frame draws them, each slice of their pictures.</summary>
    private List<Rect> DrawnRibbons()
    {
        var ribbon = Assets.Picture(Skin.Ribbon);
        List<Rect> drawn = [];
        foreach (var quad in Game.Host.Draw())
        {
            // Ribbons are known by their picture, whichever dialog they belong to. Fully
            // transparent quads are left out, as they cover nothing the player sees.
            if (quad.Picture == ribbon && quad.Tint.A > 0)
            {
                // A quad is a unit square until its transform puts it on the screen. Cutting it to
                // its clip leaves the part that is really visible.
                drawn.Add(new Rect(0, 0, 1, 1).Transform(quad.Transform).Intersect(quad.Clip));
            }
        }

        return drawn;
    }

    /// <summary>Starts the town for a dialog; gives the taps that open it and the tap that makes it speak, if it has one.</summary>
    private (string[] Taps, string? Raise) Open(string dialog)
    {
        // With no diamonds, the buttons that cost them answer with a refusal, which is the toast
        // several rows need.
        var town = new TownSave().Lobby(3).Miners(2).Diamonds(0);
        switch (dialog)
        {
            case "stamina offer" or "stamina offer, opened under a toast":
                Start(town.Orders(OrderManager.recoverStaminaOrderID));
                return (["Order_99999"], "CostDiamondRecoverStaminaBtn");
            case "fight lost":
                Start(town.Monster(StrongWolf, 1));
                Player.Tap("ExploreBtn");
                Array.ForEach(["Miner_0", "Miner_1", "FightBtn"], what => Player.Tap(what));
                // The battle has to be fought and lost before its dialog exists, so the taps are
                // made here and none are returned. The long limit leaves time for the battle.
                Player.WaitFor("战斗失败", 90);
                return ([], "ReviveBtn");
            case "church":
                Start(town.Building(EBuildingType.Church));
                return (["ChangeProfessionBtn"], "ChurchPanel/ChangeProfessionBtn");
            case "church, a change done":
                Start(town.Building(EBuildingType.Church).Stock(203, 9).Stock(103, 25));
                // The stock is there so that the change of profession can go through. The last tap
                // completes it, and the toast then comes from the test.
                return (["ChangeProfessionBtn", "miner_101", "NextProfession_202", "ChurchPanel/ChangeProfessionBtn"], null);
            case "go to fight":
                Start(town.Monster(StrongWolf, 1));
                return (["ExploreBtn"], "FightBtn");
            case "workshop" or "quick finish":
                Start(town.Building(EBuildingType.Furnace, at: new(6, 3)).Job(EBuildingType.Furnace, 201));
                // Both rows share one furnace with a job running. The quick finish goes one dialog
                // further, to the button that costs diamonds.
                return dialog == "workshop" ? (["EntityBuild_103"], null) : (["EntityBuild_103", "QuickFinishedBtn"], "ImmediatelyFinishedBtn");
            case "reward":
                Start(town);
                // This dialog is opened by code and not by a button, so no taps are left for the
                // caller.
                Game.Host.Run(() => GetRewardPanel.Open([new(ERewardType.Coin, 0, 100)]));
                return ([], null);
            default:
                // One town serves all the remaining dialogs. Its coins are at 0 so that the
                // upgrade is refused with its own message; the other rows return no button and get
                // the test's toast.
                Start(town.Coins(0).Orders(90001).Candidate().Building(EBuildingType.Residential).Building(EBuildingType.WareHouse));
                return (dialog switch
                {
                    "free diamonds" => ["AddDiamondBtn"],
                    "warehouse" => ["InventoryBtn"],
                    "miners" => ["PeopleBtn"],
                    "catalogue" => ["BuildBtn"],
                    "recruit" => ["来访"],
                    "upgrade" => ["EntityBuild_102", "UpgradBtn"],
                    _ => ["Order_90001"],
                }, dialog == "upgrade" ? "BuildingUpgradPanel/UpgradBtn" : null);
        }
    }
}
