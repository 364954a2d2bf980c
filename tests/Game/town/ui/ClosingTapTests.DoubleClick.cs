namespace Brackmoor.Tests;

/// <summary>A double click out of habit on a closer acts once; a second tap after the double-click time is a tap of its own.</summary>
public sealed partial class ClosingTapTests
{
    private static readonly Dictionary<string, double> s_twice = new()
    {
        ["double click at 60 ms"] = 0.06,
        ["double click at 150 ms"] = 0.15,
        ["two taps 0.6 s apart"] = 0.6,
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ADoubleClickClosesTheDialogOnceAndALaterTapActsBeneath(string row)
    {
        var (town, open, close, opens, usesUp) = s_rows[row];
        Start(town());
        List<string> faults = [];
        foreach (var beneath in new[] { "a notice", "a bubble", "the scene alone" })
        {
            foreach (var how in s_twice.Keys)
            {
                if (usesUp)
                {
                    Start(town());
                }

                var found = Try(open, close, opens, beneath, how);
                if (s_twice[how] > Player.DoubleClickSeconds)
                {
                    // The second tap is the player's own, and whatever now lies under the finger takes it, even the closed
                    // dialog's opener. A notice beneath a dialog that stood alone on the screen must hear it.
                    if (beneath == "a notice" && open.Length <= 1 && opens is null && !found.Contains("the notice beneath was tapped"))
                    {
                        faults.Add($"{how} over {beneath}: the second tap did not reach the notice");
                    }

                    found.Clear();
                }

                faults.AddRange(found.Select(fault => $"{how} over {beneath}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A button that stays where it is counts each click, however quick the second.</summary>
    [Theory]
    [InlineData("material's +", "AddCountBtn", 2)]
    [InlineData("material's −", "ReduceCountBtn", 0)]
    [InlineData("workshop's 生产", "ProductBtn", 2)]
    public void AButtonThatStaysCountsBothClicks(string row, string button, int expected)
    {
        foreach (var gap in s_twice.Values)
        {
            Func<int> count;
            if (row.StartsWith("workshop", StringComparison.Ordinal))
            {
                Start(new TownSave().Lobby(3).Building(EBuildingType.Furnace, at: new(6, 3)).Stock(102, 16).Stock(101, 12));
                Player.Tap("EntityBuild_103");
                Player.Tap("Product_201");
                count = () => Enumerable.Range(1, 4).Count(slot => Player.TextOf($"Slot{slot}").Contains('剩'));
            }
            else
            {
                Start(Towns.Late());
                Player.Tap("InventoryBtn");
                Player.Tap("煤炭");
                count = () => int.Parse(Player.TextOf("CountInputField").Split('/')[0]);
                if (button == "ReduceCountBtn")
                {
                    Player.Tap("AddCountBtn");
                    Player.Tap("AddCountBtn");
                }
            }

            Player.DoubleClick(button, gap);
            Assert.True(count() == expected, $"{row} clicked twice {gap * 1000} ms apart: {count()}");
        }
    }

    private void TapTwice(Vector2 point, string how) => Player.DoubleClick(point, s_twice[how]);
}
