/*
 * Ends its guide step once the player has clicked or pressed as asked. SetParam stores the node
 * finder and the click count, StartCommand then finds the widget and subscribes to its button, and
 * OnFinish unsubscribes and clears the count.
 */
using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>A command that waits for a number of clicks on a widget; for none, a press anywhere does.</summary>
public class GuideButtonCommand : AbstractGuideCommand
{
    private IUINodeFinder? m_Finder;
    private int m_NeedClickTime = 1;
    private Button? m_GuideBtn;
    private int m_ClickTime;

    public override void SetParam(object?[] param)
    {
        if (param.Length == 0)
        {
            EngineLog.Error("guide button param length is zero");
            return;
        }

        m_Finder = param[0] as IUINodeFinder;
        // One click is the default without a second parameter. Text that is no number reads as 0,
        // which selects the press anywhere in OnUpdate.
        m_NeedClickTime = param.Length > 1 ? Helper.String2Int($"{param[1]}") : 1;
        if (m_Finder is null)
        {
            EngineLog.Error($"guide button param '{param[0]}' is no node finder");
        }
    }

    /// <summary>Begins to listen to the button, if the first parameter is this command's step id.</summary>
    public void StartCommand(int key, params object[] param)
    {
        if (param is not [int stepID, ..] || stepID != guideStep?.stepID)
        {
            EngineLog.Error("不满足条件无法开启" + guideStep?.stepID);
        }
        else if (m_Finder?.FindNode(search: false) is not Widget widget)
        {
            EngineLog.Error("引导按钮为空" + stepID);
            // Without its widget the step could not be clicked through, so it is finished rather
            // than left waiting.
            FinishStep();
        }
        else if (m_NeedClickTime > 0 && m_GuideBtn is null)
        {
            // A widget that is no button gets one stretched over it. The null test above keeps a
            // second call from subscribing twice.
            m_GuideBtn = widget as Button ?? widget.Add(new Button().Stretch());
            m_GuideBtn.Clicked += OnClick;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (m_NeedClickTime == 0 && Input.WentDown)
        {
            FinishStep();
        }
    }

    protected override void OnFinish(bool forceClean)
    {
        m_GuideBtn?.Clicked -= OnClick;
        (m_GuideBtn, m_ClickTime) = (null, 0);
    }

    private void OnClick()
    {
        // With 3 clicks needed, the third finishes the step.
        if (++m_ClickTime >= m_NeedClickTime)
        {
            FinishStep();
        }
    }
}
