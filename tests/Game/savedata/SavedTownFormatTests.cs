namespace Brackmoor.Tests;

public sealed class SavedTownFormatTests
{
    /// <summary>A town that an earlier build saved after the bot had played it to the last task: every kind of record, many of each.</summary>
    private static string LastTask => File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "towns", "last-task.json"));

    [Fact]
    public void ATownSavedByAnEarlierBuildIsWrittenBackByteForByte() =>
        Assert.Equal(LastTask, SaveJson.Write(SaveJson.Read(LastTask)));
}
