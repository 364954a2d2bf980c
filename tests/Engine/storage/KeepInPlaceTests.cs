namespace Brackmoor.Tests;

/// <summary>The look for the store and the lock file, made every second of play, costs a quiet frame nothing.</summary>
public sealed class KeepInPlaceTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("brackmoor-inplace").FullName;

    public void Dispose()
    {
        Statics.Reset();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void ALookWhileAllIsInPlaceAllocatesNothing()
    {
        Prefs.Open(m_folder, PrefsTests.Coins);
        Prefs.SetInt("coins", 5);
        Prefs.Commit();
        Prefs.KeepInPlace();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Prefs.KeepInPlace();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
