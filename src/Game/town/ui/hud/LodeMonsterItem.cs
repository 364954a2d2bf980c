/*
 * Announces the monster on a lode by its icon, and on a tap opens the team picker for that lode.
 */
namespace Game.Main1;

/// <summary>The notice of a lode that a monster holds.</summary>
public sealed class LodeMonsterItem : Notice
{
    private string m_lodeID = "";

    public LodeMonsterItem() => Medallion.Add(new Icon(Icons.Sword, 60) { new IdleMotion { Pulse = 0.08f } }.At(48, 48));

    public void SetData(string lodeID)
    {
        (m_lodeID, Name) = (lodeID, $"Monster_{lodeID}");
        // If the lode or its monster isn't found, Show is not called, though the id is already
        // stored.
        if (App.saveSystem.FindLodeDataByLodeID(lodeID)?.GetMonster() is { } monster)
        {
            Show("入侵", string.Format(Path.LodeMonsterIconPath, monster.enemyIcon), monster.iconPosition);
        }
    }

    /// <summary>
    /// The id becomes the panel's user data, which GoToFightPanel reads as a string.
    /// </summary>
    protected override void OnSelfBtnClick() => MainPanel.OpenSubPanel(Path.UIForm_GoToFightPanel, m_lodeID);
}
