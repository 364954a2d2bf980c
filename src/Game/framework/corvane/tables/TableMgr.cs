using System.Collections;

namespace Corvane;

/// <summary>Loads lists of tables off the main thread and calls back on it.</summary>
public sealed class TableMgr : TSingleton<TableMgr>
{
    /// <summary>The finished share, 0 to 1.</summary>
    public float tableReadProgress { get; private set; }

    public bool isLoading { get; private set; }

    /// <summary>A per-frame task. It always ends by calling back, whatever failed.</summary>
    public IEnumerator ReadAll(TDTableMetaData[] dataArray, Action? onLoadFinish)
    {
        isLoading = true;
        var work = StartJobs(dataArray, null);
        while (!work.IsDone)
        {
            tableReadProgress = (float)work.finishedCount / Math.Max(work.readMaxCount, 1);
            yield return null;
        }

        isLoading = false;
        onLoadFinish?.Invoke();
        yield return null;
    }

    public IEnumerator PreReadAll(Action? onLoadFinish)
    {
        var work = StartJobs(TableConfig.preLoadTableArray, null);
        while (!work.IsDone)
        {
            yield return null;
        }

        onLoadFinish?.Invoke();
        yield return null;
    }

    /// <summary>Reads both lists of <see cref="TableConfig"/> again, and blocks until that is done.</summary>
    public void ReloadAll()
    {
        var work = StartJobs(TableConfig.preLoadTableArray, TableConfig.delayLoadTableArray);
        while (!work.IsDone)
        {
            Log.i("isDone:" + work.IsDone);
            Thread.Sleep(10);
        }
    }

    public TableReadThreadWork CreateTableReadJobs(TDTableMetaData[]? tableArrayA, TDTableMetaData[]? tableArrayB)
    {
        var work = new TableReadThreadWork();
        foreach (var table in (tableArrayA ?? []).Concat(tableArrayB ?? []))
        {
            work.AddJob(table.tableName, table.onParse);
        }

        return work;
    }

    private TableReadThreadWork StartJobs(TDTableMetaData[]? tableArrayA, TDTableMetaData[]? tableArrayB)
    {
        var work = CreateTableReadJobs(tableArrayA, tableArrayB);
        work.Start();
        return work;
    }
}
