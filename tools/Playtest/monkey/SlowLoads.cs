namespace Brackmoor.Playtest;

/// <summary>Makes loads take some frames, as they do in the window while pictures are rasterised, but replayably.</summary>
public sealed class SlowLoads(Random random)
{
    private const int MeanFrames = 6;

    private TaskCompletionSource m_batch = new();

    public Task Warm(Picture picture) => m_batch.Task;

    public void OnFrame()
    {
        if (random.Next(MeanFrames) == 0)
        {
            m_batch.SetResult();
            m_batch = new TaskCompletionSource();
        }
    }
}
