/*
 * Tests how sprite requests are joined, cached and failed. Ask records the group of each answer
 * and whether it brought a picture, so m_heard gives both the order and the outcome of the
 * callbacks. The game is launched in the constructor because App.spriteManager is used straight
 * away.
 */
namespace Brackmoor.Tests;

public sealed class SpriteManagerTests : GameTest
{
    private readonly List<string> m_heard = [];

    public SpriteManagerTests() => Game.Launch();

    [Fact]
    public void RequestsShareALoadThatOnlyTheFirstGroupCaches()
    {
        ExpectError("加载sprite成功函数,回调失败:");
        // The throwing callback comes first in the queue. Its exception is logged, and the two
        // requests behind it must still be answered.
        App.spriteManager.GetCoinSprite(_ => throw new InvalidOperationException());
        Ask(Icons.Coin, UIGroup.FightGame);
        Ask(Icons.Coin, UIGroup.BuildGame);
        Assert.Empty(m_heard);
        Game.Step();
        Assert.Equal(["FightGame True", "BuildGame True"], m_heard);

        m_heard.Clear();
        Ask(Icons.Coin, UIGroup.FightGame);
        Ask(Icons.Coin, UIGroup.BuildGame);
        // No step runs here, so an answer can only come from the cache. FightGame shared the load
        // but has nothing cached, and is still waiting.
        Assert.Equal(["BuildGame True"], m_heard);
    }

    [Fact]
    public void FailuresHandOverNothingAndAreTriedAgain()
    {
        ExpectError("加载失败：missing.png");
        ExpectError("不存在goup缓存的图片字典");
        Ask(Icons.Coin, UIGroup.TopPanel);
        // The retry is made from inside the failure callback, so the request must be free to start
        // again by then. Only the inner request writes to m_heard.
        App.spriteManager.GetSpriteByPath("missing.png", UIGroup.BuildGame, _ => Ask("missing.png", UIGroup.BuildGame));
        Player.Wait(0.1);

        Assert.Equal(["TopPanel False", "BuildGame False"], m_heard);
    }

    private void Ask(string path, UIGroup group) =>
        App.spriteManager.GetSpriteByPath(path, group, picture => m_heard.Add($"{group} {picture is not null}"));
}
