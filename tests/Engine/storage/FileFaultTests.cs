/*
 * Pairs an exception with a state of the disk and compares the sentence that FileFault makes of
 * the two. Lay prepares the file and folder in a temporary folder, Fault builds the exception
 * without any real failure, and Said fills the real paths into the expected words. Lay has to run
 * before FileFault is asked, because the same exception is explained differently depending on what
 * is found at the path.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brackmoor.Tests;

/// <summary>Every cause that a failure to read or write a file of the store can have, and the words that the player reads for it.</summary>
public sealed class FileFaultTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("brackmoor-fault").FullName;
    /// <summary>
    /// Set only once chattr has run, so that Dispose knows whether the mark has to be lifted.
    /// </summary>
    private bool m_isImmutable;

    /// <summary>
    /// Hides the class of the same name, which is why System.IO.File is written out in full here.
    /// </summary>
    private string File => System.IO.Path.Combine(m_folder, "prefs.db");

    public void Dispose()
    {
        if (m_isImmutable)
        {
            // An immutable file cannot be deleted even by root, so the mark must be gone before
            // the folder is removed.
            Process.Start("chattr", ["-i", File]).WaitForExit();
        }

        Directory.Delete(m_folder, recursive: true);
    }

    [Theory]
    [InlineData("the disk is full", "no file", "磁盘已满")]
    [InlineData("SQLite finds the disk full", "a file", "磁盘已满")]
    [InlineData("the cause is known already", "a file", "已知的原因")]
    [InlineData("a refusal", "a folder", "「{file}」是一个文件夹，不是文件")]
    [InlineData("a refusal", "no folder", "文件夹「{folder}」不见了")]
    [InlineData("a refusal", "no file", "文件夹「{folder}」不允许新建文件")]
    [InlineData("SQLite may not write", "a file", "「{file}」不允许写入")]
    [InlineData("SQLite says it failed", "an immutable file", "「{file}」不允许写入")]
    [InlineData("SQLite says it failed", "a file", "写入「{file}」时出错（SQLite Error 10: 'disk I/O error'）")]
    [InlineData("the system says it failed", "a file", "写入「{file}」时出错（Input/output error）")]
    public void AFailureToWriteIsToldByItsCause(string fault, string state, string cause)
    {
        var path = Lay(state);

        Assert.Equal(Said(cause, path), FileFault.OfWriting(Fault(fault), path));
    }

    [Theory]
    [InlineData("a refusal", "a file", "「{file}」不允许读取")]
    [InlineData("SQLite cannot open it", "a journal that is a folder", "「{file}-wal」是一个文件夹，不是文件")]
    [InlineData("SQLite cannot open it", "a file", "读取「{file}」时出错（SQLite Error 14: 'unable to open database file'）")]
    public void AFailureToReadIsToldByItsCause(string fault, string state, string cause)
    {
        var path = Lay(state);

        Assert.Equal(Said(cause, path), FileFault.OfReading(Fault(fault), path));
    }

    /// <summary>
    /// The numbers are part of the case: 28 is the system's code for a full disk, and 13, 8, 10 and
    /// 14 are SQLite's result codes. The last arm has no number, which leaves only its message to
    /// go by.
    /// </summary>
    private static Exception Fault(string fault) => fault switch
    {
        "the disk is full" => new IOException("No space left on device", 28),
        "SQLite finds the disk full" => new SqliteException("SQLite Error 13: 'database or disk is full'", 13),
        "the cause is known already" => new FileFaultException("已知的原因", new IOException()),
        "a refusal" => new UnauthorizedAccessException("Access to the path is denied."),
        "SQLite may not write" => new SqliteException("SQLite Error 8: 'attempt to write a readonly database'", 8),
        "SQLite says it failed" => new SqliteException("SQLite Error 10: 'disk I/O error'.", 10),
        "SQLite cannot open it" => new SqliteException("SQLite Error 14: 'unable to open database file'.", 14),
        _ => new IOException("Input/output error."),
    };

    /// <summary>Puts the file and its folder in the state of the row; gives the path whose failure is told.</summary>
    private string Lay(string state)
    {
        // "no file" matches no case, so nothing is created and the path of the absent file is
        // returned.
        switch (state)
        {
            case "a file" or "an immutable file":
                System.IO.File.WriteAllText(File, "a store");
                break;
            case "a folder":
                Directory.CreateDirectory(File);
                break;
            case "no folder":
                // The folder "gone" is never made, and Said derives {folder} from this path, so
                // the expected sentence names "gone".
                return System.IO.Path.Combine(m_folder, "gone", "prefs.db");
            case "a journal that is a folder":
                System.IO.File.WriteAllText(File, "a store");
                Directory.CreateDirectory(File + "-wal");
                break;
        }

        if (state == "an immutable file")
        {
            // Skipping leaves the method before the mark is set, so Dispose then deletes the plain
            // file in the usual way.
            Assert.SkipUnless(Environment.UserName == "root" && System.IO.File.Exists("/usr/bin/chattr"), "Only root can make a file immutable.");
            Process.Start("chattr", ["+i", File]).WaitForExit();
            m_isImmutable = true;
        }

        return File;
    }

    private string Said(string cause, string path) =>
        cause.Replace("{file}", path).Replace("{folder}", System.IO.Path.GetDirectoryName(path)!);
}
