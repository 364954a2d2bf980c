using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>One batch of tables, read in order on one worker; a table that fails is logged and the rest still load.</summary>
public sealed class TableReadThreadWork
{
    private readonly Queue<TDTableMetaData> m_jobs = new();
    private volatile bool m_isDone;

    /// <summary>Volatile, so whoever sees it set also sees every row that the worker stored.</summary>
    public bool IsDone => m_isDone;

    public int finishedCount { get; private set; }

    public int readMaxCount { get; private set; }

    /// <summary>Reads and parses one table on the calling thread; false if its file could not be read.</summary>
    public static bool ReadSync(DTableOnParse onParse, string fileName)
    {
        byte[]? data;
        try
        {
            data = FileMgr.S.ReadSync(TableHelper.GetTableFilePath(fileName));
        }
        catch (Exception failure)
        {
            EngineLog.Error($"Read table error TD{fileName}: {failure.Message}");
            return false;
        }

        ReadTable(new TDTableMetaData(onParse, fileName), data);
        return true;
    }

    public static void ReadTable(TDTableMetaData table, byte[]? data)
    {
        try
        {
            table.onParse(data);
        }
        catch (Exception failure)
        {
            EngineLog.Error("Parse table error TD" + table.tableName);
            EngineLog.Error(failure.ToString());
        }
    }

    public void AddJob(string tableName, DTableOnParse? onParse)
    {
        if (onParse != null)
        {
            m_jobs.Enqueue(new TDTableMetaData(onParse, tableName));
        }
    }

    public void Start()
    {
        // This also opens the package here, before there is a second thread.
        FileMgr.S.InitStreamingAssetPath();
        m_isDone = false;
        finishedCount = 0;
        readMaxCount = m_jobs.Count;
        Workers.Run(Work);
    }

    private void Work()
    {
        while (m_jobs.TryDequeue(out var job))
        {
            if (ReadSync(job.onParse, job.tableName))
            {
                finishedCount++;
            }
        }

        m_isDone = true;
    }
}
