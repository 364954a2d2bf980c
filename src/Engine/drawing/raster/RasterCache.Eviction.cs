namespace Brackmoor.Engine;

public sealed partial class RasterCache
{
    private const int FramesBetweenSweeps = 30;

    /// <summary>How long an unseen text is kept; a timer leaves one behind every second.</summary>
    private const int TextLifeFrames = 300;

    private readonly List<Raster> m_idle = [];

    /// <summary>Beyond this, the rasters unseen for longest are dropped. What is on screen always stays.</summary>
    public long BudgetBytes { get; init; } = 48 << 20;

    /// <summary>The size of all rasters, as of the last sweep.</summary>
    public long Bytes { get; private set; }

    public void Dispose() => Clear();

    /// <summary>Drops every raster, as when the renderer has lost its textures.</summary>
    public void Clear()
    {
        lock (m_lock)
        {
            foreach (var raster in m_rasters.Values.SelectMany(rasters => rasters).Where(raster => raster.IsReady))
            {
                raster.Dispose();
            }

            m_rasters.Clear();
        }
    }

    private void Evict()
    {
        if (!exact && m_frame % FramesBetweenSweeps != 0)
        {
            return;
        }

        Bytes = 0;
        foreach (var rasters in m_rasters.Values)
        {
            foreach (var raster in rasters)
            {
                Bytes += raster.IsOrdered ? raster.Bytes : 0;
                if (raster.LastUsed < m_frame && (raster.IsReady || !raster.IsOrdered))
                {
                    m_idle.Add(raster);
                }
            }
        }

        if (Bytes > BudgetBytes)
        {
            m_idle.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        }

        foreach (var raster in m_idle)
        {
            var shortLived = raster.Picture is TextPicture || !raster.IsOrdered;
            if (Bytes > BudgetBytes || (shortLived && m_frame - raster.LastUsed > TextLifeFrames))
            {
                Drop(raster);
            }
        }

        m_idle.Clear();
    }

    private void Drop(Raster raster)
    {
        var siblings = m_rasters[raster.Picture];
        siblings.Remove(raster);
        if (siblings.Count == 0)
        {
            m_rasters.Remove(raster.Picture);
        }

        Bytes -= raster.IsOrdered ? raster.Bytes : 0;
        raster.Dispose();
    }
}
