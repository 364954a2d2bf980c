using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brackmoor.Engine;

/// <summary>Keeps each picture's pixels at the scales it is shown at, and turns a frame's quads into what a renderer draws.</summary>
/// <param name="exact">Whether a frame waits for every raster of the right scale, as a screenshot does, and accepts no stand-in.</param>
public sealed partial class RasterCache(bool exact = false) : IDisposable
{
    /// <summary>A scale must be wanted for this many frames on end, so that an animation does not order each one that it passes.</summary>
    private const int SettlingFrames = 8;

    /// <summary>A stand-in that has to be enlarged by more than this looks blurred even in motion.</summary>
    private const float MostEnlargement = 1.6f;

    /// <summary>How long a frame is held up for pictures that have no pixels at all, rather than letting them pop in.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMilliseconds(120);

    private readonly Dictionary<Picture, List<Raster>> m_rasters = [];
    private readonly List<Raster?> m_chosen = [];
    private readonly List<Raster> m_awaited = [];
    private readonly List<RasterQuad> m_placed = [];
    private readonly Lock m_lock = new();
    private int m_frame;

    /// <summary>Display pixels for each pixel of the game's screen. After a change, old rasters stand in for a moment.</summary>
    public float DisplayScale { get; set; } = 1;

    /// <summary>Parses and rasterises a picture at its native size in the background, ahead of its first showing.</summary>
    public Task Warm(Picture picture)
    {
        lock (m_lock)
        {
            var rasters = RastersOf(picture);
            var raster = rasters.Find(known => known.IsOrdered) ?? Wish(rasters, picture, zoom: 1);
            raster.LastUsed = m_frame;
            Order(raster);
            return raster.Painted;
        }
    }

    /// <summary>The frame's quads with their pixels; the result is valid until the next call.</summary>
    public ReadOnlySpan<RasterQuad> Resolve(ReadOnlySpan<Quad> quads)
    {
        lock (m_lock)
        {
            m_frame++;
            m_chosen.Clear();
            foreach (ref readonly var quad in quads)
            {
                m_chosen.Add(quad.Picture is { } picture && RasterScale.Zoom(picture, quad) is > 0 and < float.MaxValue and var zoom
                    ? Choose(picture, zoom)
                    : null);
            }

            Evict();
        }

        AwaitMissing();
        m_placed.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            var drawable = quads[i].Picture is null || m_chosen[i] is { IsReady: true } and not { Image: null, Texture: null };
            if (drawable && quads[i].Clip.Intersect(Screen.Bounds) is { IsEmpty: false })
            {
                m_placed.Add(RasterQuad.Place(quads[i], m_chosen[i], DisplayScale));
            }
        }

        return CollectionsMarshal.AsSpan(m_placed);
    }

    private Raster Choose(Picture picture, float zoom)
    {
        var rasters = RastersOf(picture);
        var wanted = Wish(rasters, picture, zoom);
        if (wanted.IsReady)
        {
            return wanted;
        }

        if (!exact && Nearest(rasters, wanted.Scale) is { } standIn)
        {
            standIn.LastUsed = m_frame;
            if (m_frame - wanted.WishedSince >= SettlingFrames || wanted.Scale > standIn.Scale * MostEnlargement)
            {
                Order(wanted);
            }

            return standIn;
        }

        if (!wanted.WasAwaited)
        {
            wanted.WasAwaited = wanted.IsOrdered = true;
            m_awaited.Add(wanted);
            RasterWorkers.Enqueue(wanted, urgent: true);
        }

        return wanted;
    }

    private List<Raster> RastersOf(Picture picture) => CollectionsMarshal.GetValueRefOrAddDefault(m_rasters, picture, out _) ??= [];

    private Raster Wish(List<Raster> rasters, Picture picture, float zoom)
    {
        var scale = RasterScale.For(picture, zoom, DisplayScale);
        foreach (var raster in rasters)
        {
            if (raster.Scale == scale)
            {
                raster.WishedSince = raster.LastUsed < m_frame - 1 ? m_frame : raster.WishedSince;
                raster.LastUsed = m_frame;
                return raster;
            }
        }

        rasters.Add(new Raster(picture, scale) { WishedSince = m_frame, LastUsed = m_frame });
        return rasters[^1];
    }

    /// <summary>The coarsest ready raster that is fine enough, or else the finest.</summary>
    private static Raster? Nearest(List<Raster> rasters, float scale)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (raster.IsReady && (best is null || IsBetter(raster.Scale, best.Scale)))
            {
                best = raster;
            }
        }

        return best;

        bool IsBetter(float candidate, float rival) => rival < scale ? candidate > rival : candidate >= scale && candidate < rival;
    }

    private static void Order(Raster raster)
    {
        if (!raster.IsOrdered)
        {
            raster.IsOrdered = true;
            RasterWorkers.Enqueue(raster, urgent: false);
        }
    }

    private void AwaitMissing()
    {
        var start = Stopwatch.GetTimestamp();

        // The workers may be busy with a building each, so this thread lends a hand, from the other end of the queue.
        for (var i = m_awaited.Count - 1; i >= 0 && Stopwatch.GetElapsedTime(start) < s_patience; i--)
        {
            m_awaited[i].Paint();
        }

        foreach (var raster in m_awaited)
        {
            var left = s_patience - Stopwatch.GetElapsedTime(start);
            raster.Painted.Wait(exact ? Timeout.Infinite : Math.Max(0, (int)left.TotalMilliseconds));
        }

        m_awaited.Clear();
    }
}
