/*
 * Checks that a text of two numbers becomes a vector, and that other text gives zero and a logged
 * error.
 */
namespace Brackmoor.Tests;

public sealed class ExtensionTests : GameTest
{
    [Theory]
    [InlineData("1.5;-2", 1.5f, -2)]
    [InlineData("1.5", 0, 0)]
    [InlineData("1;2;3", 0, 0)]
    [InlineData("1;x", 0, 0)]
    public void APositionIsTwoNumbersAndAnythingElseIsLogged(string text, float x, float y)
    {
        Game.LaunchEngine();
        // An x of zero marks the rows that must fail, so a valid row needs another x.
        if (x == 0)
        {
            ExpectError("字符串转position错误！！");
        }

        Assert.Equal(new Vector2(x, y), text.StringToPositon(';'));
    }
}
