namespace Brackmoor.Engine;

public sealed partial class RasterCache
{
    private const int FramesBetweenSweeps = 30;

    /// <summary>How long an unseen text is kept; a timer leaves one behind every second.</summary>
    private const int TextLifeFrames = 300;

    private readonly List<Raster> m_idle = [];

    /// <summary>The room for rasters that are not on screen; beyond it, those unseen for longest are dropped.</summary>
    public long BudgetBytes { get; set; } = 40 << 20;

    /// <summary>The size of the rasters that are not on screen, as of the last sweep.</summary>
    public long IdleBytes { get; private set; }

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

        IdleBytes = 0;
        foreach (var rasters in m_rasters.Values)
        {
            foreach (var raster in rasters)
            {
                if (raster.LastUsed < m_frame && (raster.IsReady || !raster.IsOrdered))
                {
                    m_idle.Add(raster);
                    IdleBytes += raster.Bytes;
                }
            }
        }

        if (IdleBytes > BudgetBytes)
        {
            m_idle.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        }

        foreach (var raster in m_idle)
        {
            var shortLived = raster.Picture is TextPicture || !raster.IsOrdered;
            if (IdleBytes > BudgetBytes || (shortLived && m_frame - raster.LastUsed > TextLifeFrames))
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

        IdleBytes -= raster.Bytes;
        raster.Dispose();
    }
}
