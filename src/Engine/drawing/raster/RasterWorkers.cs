namespace Brackmoor.Engine;

/// <summary>Threads that paint rasters side by side, what the screen waits for ahead of what is only warmed up.</summary>
internal static class RasterWorkers
{
    private static readonly Queue<Raster> s_urgent = [];
    private static readonly Queue<Raster> s_leisurely = [];
    private static readonly SemaphoreSlim s_pending = new(0);
    private static readonly Lock s_lock = new();

    static RasterWorkers()
    {
        for (var i = 0; i < Math.Clamp(Environment.ProcessorCount - 1, 1, 6); i++)
        {
            new Thread(Work) { IsBackground = true, Name = "Raster" }.Start();
        }
    }

    /// <summary>Queues a raster; one that is queued twice is painted once, at the earlier turn.</summary>
    public static void Enqueue(Raster raster, bool urgent)
    {
        lock (s_lock)
        {
            (urgent ? s_urgent : s_leisurely).Enqueue(raster);
        }

        s_pending.Release();
    }

    private static void Work()
    {
        while (true)
        {
            s_pending.Wait();
            Next().Paint();
        }
    }

    private static Raster Next()
    {
        lock (s_lock)
        {
            return s_urgent.TryDequeue(out var raster) ? raster : s_leisurely.Dequeue();
        }
    }
}
