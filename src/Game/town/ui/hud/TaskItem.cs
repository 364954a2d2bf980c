/*
 * Shows one task with its progress and first reward, and pays out when tapped. SetData moves the
 * card from one task to the next and subscribes to the new one's progress, which ShowProgress
 * draws. A successful tap grants the rewards, asks the task manager for the next task and calls
 * SetData again. OnLeave drops the subscription and must run when the HUD closes.
 */
namespace Game.Main1;

/// <summary>The HUD's card of the current task, on which a tap claims the reward once the task is complete.</summary>
[Template(Path.UIForm_TaskItem)]
public sealed class TaskItem : Widget
{
    private readonly Button m_selfBtn = new(Skin.Card);
    private readonly Label m_desText = new("", Styles.Small) { Width = 250 };
    private readonly Icon m_rewardIcon = new(66);
    private readonly Label m_rewardCountText = new("", Styles.OnColor(30)) { Width = 90 };
    /// <summary>
    /// Frame and tick over the whole card, shown only while the task is complete.
    /// </summary>
    private readonly Widget m_compeleImg = new();
    private ITask? m_task;

    public TaskItem() : base(440, 140)
    {
        m_compeleImg.Stretch().With(
            new Image(Skin.CardSelected).Stretch(-6),
            new Icon(Icons.Check, 72) { new IdleMotion { Pulse = 0.12f, Period = 0.9f } }.At(-162, -12));
        Add(m_selfBtn.Stretch().With(
            new Icon(Icons.Scroll, 78).At(-168, 4),
            m_desText.At(-2, 5),
            m_rewardIcon.At(164, 18),
            m_rewardCountText.At(164, -26),
            m_compeleImg));
        m_selfBtn.Clicked += OnSelfBtnClick;
    }

    /// <summary>Follows a task; without one the card is hidden.</summary>
    public void SetData(ITask? task)
    {
        // Leaves the previous task first, or its progress events would go on redrawing this card.
        OnLeave();
        (m_task, Active) = (task, task is not null);
        if (task is null)
        {
            return;
        }

        task.OnProgressChangeAction += ShowProgress;
        ShowProgress();
        // The card has room for one reward, so only the first is shown; a tap still grants the
        // whole list.
        if (task.GetRewardDataList() is [var reward, ..])
        {
            m_rewardIcon.ShowReward(reward.rewardType, reward.materialID);
            m_rewardCountText.Text = $"{reward.materialCount}";
        }
    }

    public void OnLeave()
    {
        m_task?.OnProgressChangeAction -= ShowProgress;
        m_task = null;
    }

    private void ShowProgress()
    {
        if (m_task is { } task)
        {
            // The count is capped at the target: 12 of 10 reads 10/10.
            m_desText.Text = $"{task.Des()}\n({Math.Min(task.CurrentCount(), task.TargetCount())}/{task.TargetCount()})";
            m_compeleImg.Active = task.IsCompele();
        }
    }

    private void OnSelfBtnClick()
    {
        // Stops both without a task and when the task refuses to complete.
        if (m_task?.CompeleTask() != true)
        {
            return;
        }

        TDDataManager.CustomEvent("Task", "End", m_task.ID().ToString());
        // Read before SetData below replaces m_task with the next task.
        var rewards = m_task.GetRewardDataList();
        GetRewardPanel.Open(rewards);
        App.saveSystem.AddMaterial(rewards);
        App.taskManager.SpawnNextTask();
        SetData(App.taskManager.currentTask);
    }
}
