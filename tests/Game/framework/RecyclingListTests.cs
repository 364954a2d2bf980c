/*
 * Tests the scrolling lists on a bare stage, without launching the game. SetData fills the shared
 * list and names each element after its index, and Shown reads those names back from the active
 * elements. Asserting on Shown therefore tells which indices are on display, whichever elements
 * carry them.
 */
namespace Brackmoor.Tests;

public sealed class RecyclingListTests : HostTest
{
    private readonly InfinityScrollView2 m_list = new(300, 250) { itemColumn = 3 };

    public RecyclingListTests() => Stage.RootCanvas.Add(m_list);

    private IEnumerable<int> Shown => m_list.Content.Where(item => item.Active).Select(item => int.Parse(item.Name ?? "")).Order();

    [Fact]
    public void ALongListReusesAFewElementsAndAShorterOneScrollsBackIntoView()
    {
        SetData(1000);
        // Items are 100 high and the view 250, so three rows are at least partly visible. A fourth
        // is kept ready: 4 rows of 3 make 12.
        Assert.Equal(Enumerable.Range(0, 12), Shown);

        m_list.ScrollToItem(999);
        Step(2);
        // Index 999 stands alone in row 333, as 999 / 3 = 333. Rows 331 to 333 hold 993 to 999,
        // seven items, while the child count stays at 12.
        Assert.Equal(Enumerable.Range(993, 7), Shown);
        Assert.Equal(12, m_list.Content.Children.Count);
        Assert.Equal(m_list.ScreenRect.Min, Assert.IsType<InfinityBaseItem>(m_list.Find("999")).ScreenRect.Min);

        SetData(4);
        Assert.Equal([0, 1, 2, 3], Shown);
        SetData(0);
        Assert.Empty(Shown);
    }

    [Fact]
    public void ASpawnDelayMakesOneElementAtATimeAndPopInEndsAtFullSize()
    {
        (m_list.spawnDelayTime, m_list.isShowAnimation) = (0.01f, true);
        SetData(6);
        Step(3);
        // Three steps have made three of the six elements, and the newest is still below half its
        // size.
        Assert.Equal([0, 1, 2], Shown);
        Assert.True(m_list.Find("2")?.Scale.X < 0.5f);

        Step(30);
        Assert.All(m_list.Content, item => Assert.Equal(Vector2.One, item.Scale));
    }

    [Fact]
    public void ThePlainGridFillsAcrossItsDirectionOfScrolling()
    {
        var example = Stage.RootCanvas.Add(new InfinityExampleManager());
        Step();
        var at = example.GetAll<Label>().ToDictionary(label => label.Text, label => label.ScreenPosition);

        Assert.Equal(new Vector2(300, -100), at["vertical:4"] - at["vertical:0"]);
        Assert.Equal(new Vector2(300, -200), at["horizontal:6"] - at["horizontal:0"]);
        Assert.DoesNotContain("vertical:199", at.Keys);
    }

    private void SetData(int count) =>
        m_list.SetData(count, () => new InfinityBaseItem().Sized(100, 100), (index, item) => item.Name = $"{index}");
}
