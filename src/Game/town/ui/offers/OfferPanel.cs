namespace Game.Main1;

/// <summary>A dialog that offers a gain for a rewarded video; one that is skipped or fails leaves it open.</summary>
public abstract class OfferPanel : UGuiFormLogicBase
{
    protected const float ButtonWidth = 350;

    protected readonly TextButton m_lookADBtn = new("看视频", width: ButtonWidth, icon: Icons.Video);
    private readonly CloseButton m_closeBtn = new();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_lookADBtn.Clicked += OnLookADBtnClick;
    }

    /// <summary>Gives what the video has earned, and closes the panel.</summary>
    protected abstract void Grant();

    protected virtual void OnLookADBtnClick() => App.adManager.PlayRewardAd((isEarned, _) =>
    {
        if (isEarned)
        {
            Grant();
        }
    });

    /// <summary>The look that all offers share: a picture, the gain in bold, a line of explanation, and the answers.</summary>
    protected Dialog Offer(string title, string picture, string gain, string explanation, params ReadOnlySpan<Widget> answers)
    {
        var image = new Image($"Assets/Game/UI/Screens/{picture}.png") { new IdleMotion { Bob = 6, Period = 2.4f } };
        var dialog = new Dialog(title, close: m_closeBtn, contentWidth: 740)
        {
            new Widget(420, 400) { new Rays(480), image },
            new Column(gap: 10) { new Label(gain, Styles.Heading), new Label(explanation, Styles.Small) { WrapWidth = 720 } },
        };
        foreach (var answer in answers)
        {
            dialog.Add(answer);
        }

        return dialog;
    }
}
