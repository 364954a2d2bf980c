namespace Brackmoor.Tests;

/// <summary>A lock file that cannot be opened is named, with what is wrong with it; only a full disk is told as a full disk.</summary>
public sealed class LockRefusalTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("brackmoor-lock").FullName;

    private string Lock => System.IO.Path.Combine(m_folder, StoreGate.FileName);

    public void Dispose()
    {
        Statics.Reset();
        Directory.Delete(m_folder, recursive: true);
    }

    // What the system itself refuses is tried for real; what it refuses only to a user who is not root is handed to the game.
    [Theory]
    [InlineData("a folder", "是一个文件夹，不是文件", "把它移走或改名")]
    [InlineData("a link to nowhere", "是一个链接，它指向的「gone/prefs.lock」不存在", "删掉这个链接")]
    [InlineData("read-only", "是只读的", "让它可写")]
    [InlineData("in a folder that refuses it", "无法创建，因为文件夹「{folder}」不允许写入", "让这个文件夹可写")]
    [InlineData("broken", "无法打开（Input/output error）", "检查这个文件")]
    public void ALockFileThatCannotBeOpenedIsNamedWithItsFault(string lockFile, string fault, string remedy)
    {
        string said;
        switch (lockFile)
        {
            case "a folder":
                Directory.CreateDirectory(Lock);
                said = Assert.Throws<StartupException>(() => Prefs.Open(m_folder)).Message;
                break;
            case "a link to nowhere":
                File.CreateSymbolicLink(Lock, "gone/prefs.lock");
                said = Assert.Throws<StartupException>(() => Prefs.Open(m_folder)).Message;
                break;
            case "read-only":
                File.WriteAllText(Lock, "");
                said = StoreGate.Refusal(m_folder, new UnauthorizedAccessException());
                break;
            case "in a folder that refuses it":
                said = StoreGate.Refusal(m_folder, new UnauthorizedAccessException());
                break;
            default:
                File.WriteAllText(Lock, "");
                said = StoreGate.Refusal(m_folder, new IOException("Input/output error.", 5));
                break;
        }

        Assert.StartsWith($"锁文件「{Lock}」{fault.Replace("{folder}", m_folder)}，所以游戏无法开始。请{remedy}，", said);
        Assert.DoesNotContain("磁盘空间", said);
        Assert.False(File.Exists(System.IO.Path.Combine(m_folder, Prefs.StoreFile)), "The store was opened without the lock.");
    }

    // EWOULDBLOCK is 11 on Linux and 35 on macOS, and each number is EDEADLK on the other: a deadlock is no second copy.
    [Theory]
    [InlineData(11, "Linux", "")]
    [InlineData(35, "OSX", "")]
    [InlineData(unchecked((int)0x80070020), "Windows", "")]
    [InlineData(unchecked((int)0x80070021), "Windows", "")]
    [InlineData(28, "", "Linux OSX")]
    [InlineData(unchecked((int)0x80070070), "", "Windows")]
    [InlineData(unchecked((int)0x80070027), "", "Windows")]
    [InlineData(13, "", "")]
    public void EachSystemsOwnNumbersSayThatTheLockIsHeldOrThatTheDiskIsFull(int code, string heldOn, string fullOn)
    {
        var system = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
        var fault = new IOException("", code);

        Assert.Equal(heldOn.Split(' ').Contains(system), StoreGate.IsHeldElsewhere(fault));
        Assert.Equal(fullOn.Split(' ').Contains(system), StoreGate.IsDiskFull(fault));
    }
}
