namespace Game.Main1;

/// <summary>A screen that is no panel: it lies over all UI groups, takes all input and is destroyed when it has served.</summary>
public abstract class OverlayScreen : Widget, IClickListener
{
    protected OverlayScreen()
    {
        (Name, SortingOrder, CatchesPointer) = (GetType().Name, App.OverlayOrder, true);
        this.Stretch();
    }

    void IClickListener.OnButtonClicked(Button button) => App.soundMgr.buildingSoundMgr.PlayBtnSound();
}
