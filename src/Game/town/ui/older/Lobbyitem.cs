/*
 * Shows a recruit seat through two faces: a hint while nobody is there, and the candidate's values
 * once there is one. FillFace chooses between them and decides whether the time or the two buttons
 * appear. Both buttons act on the followed seat and then refresh, so the slot is redrawn from what
 * the seat has become.
 */
namespace Game.Main1;

/// <summary>A recruit seat in the older lobby panel: locked, empty, or with a candidate to hire or send away.</summary>
public sealed class Lobbyitem : SeatSlot<LobbyRecruitPlace>
{
    private readonly Column m_UnlockGo =
        new(gap: 14) { new Icon(Icons.Helmet, 140) { Alpha = 0.35f }, new Label("暂无候选人", Styles.Hint) };
    private readonly Column m_recruitGo = new(gap: 16);
    private readonly Label m_NameText = new("", Styles.Small.Left()) { WrapWidth = 370 };
    private readonly Label m_timeText = new("", Styles.Body);
    private readonly TextButton m_receiveBtn = new("招募", width: 190, height: 96);
    private readonly TextButton m_giveUpBtn = new("放弃", ButtonColor.Grey, 190, 96);

    public Lobbyitem() : base(430, 440)
    {
        AddFace(m_UnlockGo);
        AddFace(m_recruitGo.With(m_NameText, m_timeText, new Row(gap: 12) { m_giveUpBtn, m_receiveBtn }));
        m_receiveBtn.Clicked += OnReceiveBtnClickCallBack;
        m_giveUpBtn.Clicked += OnGiveUpBtnClickCallBack;
    }

    public void SetData(int placeIndex, LobbyRecruitPlace placeController) => Follow(placeIndex, placeController);

    /// <summary>
    /// The presence of miner data decides the face, not the timer: a candidate's values already
    /// show while the seat is unfinished.
    /// </summary>
    protected override Widget FillFace(LobbyRecruitPlace place)
    {
        if (place.minerData is not { } miner)
        {
            return m_UnlockGo;
        }

        ShowMinierData(miner);
        // Time and buttons exclude each other: an unfinished seat shows only the time, a finished
        // one only the two answers, so a candidate cannot be hired early from here.
        m_receiveBtn.Active = m_giveUpBtn.Active = place.IsFinished;
        m_timeText.Active = !place.IsFinished;
        return m_recruitGo;
    }

    /// <summary>
    /// Only this update writes the time, as whole numbers: 12.7 of 60 reads "12:60".
    /// </summary>
    protected override void OnUpdateProductionCallBack(float currentTime, float totalTime) =>
        m_timeText.Text = $"{(int)currentTime}:{(int)totalTime}";

    /// <summary>
    /// The attack speed keeps two decimals at most and drops trailing zeros: 1.5 stays "1.5" and 2
    /// reads "2".
    /// </summary>
    private void ShowMinierData(MinerData miner) => m_NameText.Text =
        $"name:{miner.name}\nlevel:{miner.level}\nhp:{miner.hp}\ndefense:{miner.def}\n"
        + $"attack:{miner.attack}\nattack speed:{miner.attackSpeed:0.##}";

    private void OnReceiveBtnClickCallBack()
    {
        Place?.ReceiveMiner();
        Refresh();
    }

    private void OnGiveUpBtnClickCallBack()
    {
        // Sending a candidate away clears the seat itself, not just the slot.
        Place?.ClearPlaceData(isFireEvent: true, isHideEntity: true);
        Refresh();
    }
}
