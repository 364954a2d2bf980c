/*
 * Holds the buffs that act on one fighter and runs them in the order they were added. A buff whose
 * time is up has already called its own OnStop from its update, so the manager then only drops it.
 * OnStop ends whatever is left at once.
 */
namespace Game.Main1;

/// <summary>One fighter's buffs; a new one starts at the next update.</summary>
public sealed class BufferManager
{
    private readonly List<Buffer> m_bufferList = [];

    /// <summary>
    /// True for an empty list; a stun blocks from the moment it is added, before it has started.
    /// </summary>
    public bool CanAttack => m_bufferList.TrueForAll(static buffer => buffer.IsCanAttack());

    public bool CanUseSkill => m_bufferList.TrueForAll(static buffer => buffer.IsCanUseSkill());

    public void AddBuffer(Buffer buffer) => m_bufferList.Add(buffer);

    public void RemoveBuffer(Buffer buffer) => m_bufferList.Remove(buffer);

    public void OnUpdate(float gameDelta)
    {
        // Count is read again at each step, so a buff added by a running one still gets its turn
        // in this pass. Removal waits until after the loop to keep the indices steady.
        for (var i = 0; i < m_bufferList.Count; i++)
        {
            var buffer = m_bufferList[i];
            if (!buffer.IsStart())
            {
                buffer.OnStart();
            }

            buffer.OnUpdate(gameDelta);
        }

        m_bufferList.RemoveAll(static buffer => buffer.IsFinished());
    }

    public void OnStop()
    {
        for (var i = m_bufferList.Count - 1; i >= 0; i--)
        {
            m_bufferList[i].OnStop();
        }

        m_bufferList.Clear();
    }
}
