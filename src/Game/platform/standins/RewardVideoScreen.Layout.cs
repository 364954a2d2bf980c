namespace Game.Main1;

public sealed partial class RewardVideoScreen
{
    private static readonly TextStyle s_caption = new(48, Color.White, Color.Hex(0x5a2f1e));

    private readonly Button m_skipBtn = new("Assets/Game/UI/Kit/button-blue.png") { new Label("跳过", s_caption) };
    private readonly Label m_countdownText = new("", s_caption);

    private TitleBackdrop Build() => new() { m_countdownText, m_skipBtn.At(0, -600) };
}
