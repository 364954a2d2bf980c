/*
 * Checks that a message logged on another thread is held until Flush, while one from the test's
 * own thread is heard at once, even if it was logged later.
 */
namespace Brackmoor.Tests;

public sealed class LogTests : IDisposable
{
    public void Dispose() => Statics.Reset();

    [Fact]
    public void AWorkersMessageReachesListenersAtTheNextFlush()
    {
        List<string> heard = [];
        // Subscribed first on purpose: the listener after it must still be called.
        Log.MessageReceived += (_, _, _) => throw new InvalidOperationException();
        Log.MessageReceived += (condition, _, type) => heard.Add($"{type} {condition}");
        Log.Flush();

        var worker = new Thread(() => Log.Error("from afar"));
        worker.Start();
        worker.Join();
        Log.Warning("from here");
        Assert.Equal(["Warning from here"], heard);

        Log.Flush();
        Assert.Equal(["Warning from here", "Error from afar"], heard);
    }
}
