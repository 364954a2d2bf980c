/*
 * Layers a bust, chosen by profession id, over a frame chosen by the profession's level.
 */
namespace Game.Main1;

/// <summary>A profession's bust in the frame of its grade.</summary>
public sealed class MinerPortrait : Widget
{
    private const int TopGrade = 3;

    private readonly Icon m_bgImg;
    private readonly Icon m_iconImg;

    public MinerPortrait(float size = 160) : base(size, size) =>
        (m_bgImg, m_iconImg) = (Add(new Icon(size)), Add(new Icon(size * 0.82f)));

    /// <summary>
    /// The level is clamped to 0 through TopGrade, so a level of 5 still gets frame 3.
    /// </summary>
    public static string FrameOf(MinerData miner) =>
        string.Format(Path.MinerBgPath, Math.Clamp(miner.GetProfession().carearLevel, 0, TopGrade));

    public void Show(MinerData miner)
    {
        m_bgImg.Show(FrameOf(miner));
        m_iconImg.Show(string.Format(Path.MinerIconPath, miner.professionID));
    }
}
