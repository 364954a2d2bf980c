using System.Diagnostics;
using System.Net.Sockets;

namespace Brackmoor.Tests;

/// <summary>What a folder can hold besides files and folders, made as a player's tools make them.</summary>
internal static class OddFiles
{
    /// <summary>A named pipe with nobody at either end: opening it to read waits for a writer.</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// A named pipe with the test at its other end until the result is disposed, so that a game that would open it to read opens it at
    /// once and reads nothing, rather than waiting forever.
    /// </summary>
    public static IDisposable MakeHeldPipe(string path)
    {
        MakePipe(path);
        return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
    }

    /// <summary>A socket bound to the name until the result is disposed.</summary>
    public static IDisposable MakeSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }

    /// <summary>What stands under the name as the system says it, following links, with where a link leads.</summary>
    public static string Describe(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-L", "-c", "%F", path]) { RedirectStandardOutput = true })!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return new FileInfo(path).LinkTarget is { } target ? $"{kind} -> {target}" : kind;
    }
}
