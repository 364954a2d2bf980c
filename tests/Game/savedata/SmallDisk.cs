using System.Diagnostics;

namespace Brackmoor.Tests;

/// <summary>A small disk of its own for a folder, which can be filled and freed; only a superuser may mount one.</summary>
internal sealed class SmallDisk(string folder) : IDisposable
{
    private bool m_isMounted;

    private string Filler => System.IO.Path.Combine(folder, "filler");

    public void Mount()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "A small disk of its own needs a superuser.");
        using var process = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=16m", "tmpfs", folder])
        {
            RedirectStandardError = true,
        })!;
        process.WaitForExit();
        Assert.SkipUnless(process.ExitCode == 0, $"mount failed: {process.StandardError.ReadToEnd()}");
        m_isMounted = true;
    }

    /// <summary>Fills the disk, then frees that many bytes of it again.</summary>
    public void Fill(int leaving = 0)
    {
        using (var filler = File.Create(Filler))
        {
            var block = new byte[4096];
            try
            {
                while (true)
                {
                    filler.Write(block);
                    filler.Flush();
                }
            }
            catch (IOException)
            {
                // Full.
            }
        }

        if (leaving > 0)
        {
            using var filler = File.OpenWrite(Filler);
            filler.SetLength(filler.Length - leaving);
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // Lazily, so that a file that a failed test left open does not keep the disk mounted.
        if (m_isMounted)
        {
            Process.Start("umount", ["-l", folder]).WaitForExit();
        }
    }
}
