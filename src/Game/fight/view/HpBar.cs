/*
 * Keeps Hp, the last value given, apart from the drawn Value, which Show lets a tween carry there
 * while Reset sets both at once.
 */
namespace Game.Main1;

/// <summary>A fighter's HP: the number changes at once, and the bar runs after it.</summary>
public sealed class HpBar : Bar
{
    public const float RunSeconds = 0.25f;

    private readonly Label m_hpText;

    public HpBar(float width, float height, string fill) : this(width, height, fill, new("", Styles.OnColor(height > 50 ? 40 : 28)))
    {
    }

    private HpBar(float width, float height, string fill, Label text) : base(width, height, fill, text) => m_hpText = text;

    public float Hp { get; private set; }

    public void Reset(float maxHp)
    {
        this.KillTweens();
        (MaxValue, Value, Hp, m_hpText.Text) = (maxHp, maxHp, maxHp, maxHp.ToString());
    }

    public void Show(float hp)
    {
        this.KillTweens();
        (Hp, m_hpText.Text) = (hp, hp.ToString());
        // Starts from wherever the stopped run had come: cut off at 80 on its way to 60, the bar
        // runs from 80 to the new value.
        this.TweenValue(Value, hp, RunSeconds, value => Value = value);
    }
}
