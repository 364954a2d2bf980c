/*
 * Draws a ribbon that carries a skull icon and a headline, whose text is set with the label and
 * not changed by this class.
 */
namespace Game.Main1;

/// <summary>Announces the monster.</summary>
[Template("Assets/Game/UIForm/FightGame/BossComingPanel/BossComingPanel.prefab")]
public sealed class BossComingPanel : UGuiFormLogicBase
{
    private readonly Label m_BossName = new("强敌来袭", Styles.Title);

    protected override Node Build() => new Image(Skin.Ribbon) { new Icon(Icons.Skull, 180).At(0, 150), m_BossName.At(0, 16) };
}
