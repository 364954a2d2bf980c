namespace Brackmoor.Engine;

/// <summary>A value shown as a bar; with a handle, the finger can set it.</summary>
public class Slider : Image, IPressHandler, IDragHandler
{
    private readonly Widget? m_handle;

    public Slider(Picture? track, Image bar, Widget? handle = null) : base(track)
    {
        Bar = Add(bar);
        m_handle = handle is null ? null : Add(handle);
        CatchesPointer = handle is not null;
    }

    public event Action<float>? ValueChanged;

    public Image Bar { get; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Limit(field);
        set
        {
            var before = field;
            field = Limit(value);
            if (field != before)
            {
                ValueChanged?.Invoke(field);
            }
        }
    }

    void IPressHandler.OnPress() => Follow(Input.Position);

    void IPressHandler.OnRelease(bool isTap)
    {
    }

    void IDragHandler.OnBeginDrag(Drag drag) => Follow(drag.Position);

    void IDragHandler.OnDrag(Drag drag) => Follow(drag.Position);

    void IDragHandler.OnEndDrag(Drag drag) => Follow(drag.Position);

    protected override void OnLayout()
    {
        Bar.Fill = MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : MaxValue > 0 ? 1 : 0;
        m_handle?.At((Bar.Fill - 0.5f) * Bar.Rect.Width, 0);
    }

    private float Limit(float value) => MathF.Max(MinValue, MathF.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));

    private void Follow(Vector2 pointer) =>
        Value = float.Lerp(MinValue, MaxValue, (Bar.ScreenToLocal(pointer).X - Bar.Rect.X) / Bar.Rect.Width);
}
