namespace Brackmoor.Engine;

/// <summary>A node that hears of every click on a button under it.</summary>
public interface IClickListener
{
    void OnButtonClicked(Button button);
}

/// <summary>An image, possibly empty, that sinks under the finger and reports taps.</summary>
public class Button : Image, IPressHandler
{
    private const float SinkRate = 30;
    private static readonly Color s_disabledTint = new(0.62f, 0.6f, 0.62f);

    private float m_sink;

    public Button(Picture? picture = null) : base(picture) => CatchesPointer = true;

    public Button(string path) : this(Assets.Picture(path))
    {
    }

    public event Action? Clicked;

    /// <summary>How much the button shrinks when pressed; 0 for one that covers the screen.</summary>
    public float PressDepth { get; set; } = 0.06f;

    public bool IsPressed { get; private set; }

    public void Click()
    {
        Parent?.GetInParents<IClickListener>()?.OnButtonClicked(this);
        Guard.Run(this, static button => button.Clicked?.Invoke());
    }

    void IPressHandler.OnPress() => (IsPressed, m_sink) = (true, 0.6f);

    void IPressHandler.OnRelease(bool isTap)
    {
        IsPressed = false;
        if (isTap)
        {
            Click();
        }
    }

    protected override void OnLayout() => m_sink = float.Lerp(IsPressed ? 1 : 0, m_sink, MathF.Exp(-SinkRate * Time.RealDelta));

    protected override void OnDisable() => (IsPressed, m_sink) = (false, 0);

    protected override void Adjust(ref DrawState state)
    {
        if (m_sink > 0.01f && PressDepth > 0)
        {
            var shade = 1 - 0.1f * m_sink;
            state.Transform = Matrix3x2.CreateScale(1 - PressDepth * m_sink, Rect.Center) * state.Transform;
            state.Tint *= new Color(shade, shade, shade);
        }

        if (!Interactable)
        {
            state.Tint *= s_disabledTint;
        }

        base.Adjust(ref state);
    }
}
