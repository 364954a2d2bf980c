namespace Game.Main1;

public enum EBtnFunction
{
    ConfirmMove = 0,
    CancelMove = 1,
}

/// <summary>The confirm or the cancel button under a building that is being placed.</summary>
public sealed class EntityBuildingButton : Sprite, IClick
{
    private const float RestScale = 1.2f;
    private const float PressedScale = 1.1f;

    private readonly EBtnFunction m_btnFunction;

    public EntityBuildingButton(EBtnFunction function) : base(function == EBtnFunction.ConfirmMove ? Skin.Confirm : Skin.Cancel)
    {
        (m_btnFunction, Name) = (function, $"{function}Btn");

        // The highest-ranking layer, so that nothing behind the button takes its tap.
        this.Scaled(RestScale).Add(Collider.Circle(Layer.Bubble, 0.55f));
    }

    public void OnClickDown() => this.Scaled(PressedScale);

    public void OnClickUp() => this.Scaled(RestScale);

    public void OnClick()
    {
        var building = GetInParents<EntityBuilding>();
        if (m_btnFunction == EBtnFunction.ConfirmMove)
        {
            building?.OnConfirmMoveBtnClick();
        }
        else
        {
            building?.OnCancelMoveBtnClick();
        }
    }
}
