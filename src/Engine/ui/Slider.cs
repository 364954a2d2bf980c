namespace Brackmoor.Engine;

/// <summary>A value from 0 to a maximum, shown as a bar in a track.</summary>
public class Slider : Image
{
    public Slider(Picture? track, Image bar) : base(track) => Bar = Add(bar);

    public Image Bar { get; }

    public float MaxValue { get; set; } = 1;

    public float Value { get => Limit(field); set => field = Limit(value); }

    protected override void OnLayout() => Bar.Fill = MaxValue > 0 ? Value / MaxValue : 0;

    private float Limit(float value) => MathF.Max(0, MathF.Min(MaxValue, value));
}
