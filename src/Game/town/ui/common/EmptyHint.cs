namespace Game.Main1;

/// <summary>A faded icon and a friendly line, in the place of something that is not there yet.</summary>
public sealed class EmptyHint : Column
{
    public EmptyHint(string icon, string text) : base(gap: 18) =>
        this.Pin(Anchor.Center).With(new Icon(icon, 128) { Alpha = 0.6f }, new Label(text, Styles.Hint with { Size = 34 }));
}
