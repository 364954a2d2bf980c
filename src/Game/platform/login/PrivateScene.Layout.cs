namespace Game.Main1;

public sealed partial class PrivateScene
{
    private static readonly TextStyle s_caption = new(48, Color.White, Color.Hex(0x5a2f1e));

    private readonly Button m_acceptBtn = new("Assets/Game/UI/Kit/button-green.png") { new Label("同意", s_caption) };
    private readonly Button m_giveupBtn = new("Assets/Game/UI/Kit/button-red.png") { new Label("退出", s_caption) };

    private Row Build() => new Row(gap: 40) { m_giveupBtn, m_acceptBtn }.At(0, -600);
}
