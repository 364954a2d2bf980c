/*
 * Shows the candidate's portrait by profession and, on a tap, opens the recruiting panel for the
 * place that SetData was given.
 */
namespace Game.Main1;

/// <summary>The notice of a candidate who waits at the lobby.</summary>
public sealed class NewMinerItem : Notice
{
    private int m_placeIndex;

    public NewMinerItem() => Medallion.Add(new Badge());

    public void SetData(LobbyRecruitPlace place)
    {
        m_placeIndex = place.PlaceIndex();
        Name = $"NewMiner_{m_placeIndex}";
        // Without a candidate the notice keeps its index and name but shows no portrait.
        if (place.minerData is { } miner)
        {
            Show("来访", string.Format(Path.RecruitMinerIconPath, miner.professionID), miner.GetProfession().iconPosition);
        }
    }

    protected override void OnSelfBtnClick() => MainPanel.OpenSubPanel(Path.UIForm_RecruitNewMinerPanel, m_placeIndex);
}
