namespace Game.Main1;

/// <summary>A card that shows one seat of a building, by one face at a time, and follows the seat until it is released.</summary>
public abstract class SeatSlot<TPlace> : Image where TPlace : PlaceBase
{
    private readonly List<Widget> m_faces = [];
    private readonly Column m_LockGo = new(gap: 12);
    private readonly Label m_lockLevelText = new("", Styles.Hint);

    protected SeatSlot(float width, float height) : base(Skin.Well)
    {
        this.Sized(width, height).CatchesPointer = true;
        AddFace(m_LockGo.With(new Icon(Icons.Padlock, 96), m_lockLevelText));
    }

    /// <summary>Null while the slot shows no seat.</summary>
    protected TPlace? Place { get; private set; }

    public void OnDestroyItem()
    {
        Place?.OnProductionStartAction -= OnStartProductionCallBack;
        Place?.OnUpdateProductionAction -= OnUpdateProductionCallBack;
        Place?.OnProductionSuccessAction -= OnProductionSuccessCallBack;
        Place = null;
    }

    protected void Follow(int index, TPlace place)
    {
        OnDestroyItem();
        (Place, Name) = (place, $"Slot{index}");
        place.OnProductionStartAction += OnStartProductionCallBack;
        place.OnUpdateProductionAction += OnUpdateProductionCallBack;
        place.OnProductionSuccessAction += OnProductionSuccessCallBack;
        m_lockLevelText.Text = $"{place.UnlockLevel}级解锁";
        Refresh();
    }

    protected void AddFace(Widget face) => m_faces.Add(Add(face.Hidden()));

    protected void Refresh()
    {
        if (Place is { } place)
        {
            var shown = place.IsUnlock() ? FillFace(place) : m_LockGo;
            m_faces.ForEach(face => face.Active = face == shown);
        }
    }

    /// <summary>Fills the face that suits an unlocked seat's state, and returns it.</summary>
    protected abstract Widget FillFace(TPlace place);

    protected abstract void OnUpdateProductionCallBack(float currentTime, float totalTime);

    protected virtual void OnStartProductionCallBack(float totalTime) => Refresh();

    protected virtual void OnProductionSuccessCallBack(PlaceBase placeBase) => Refresh();
}
