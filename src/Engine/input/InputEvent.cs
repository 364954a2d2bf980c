namespace Brackmoor.Engine;

public enum InputKind
{
    Move,
    Down,
    Up,
    Wheel,
    Text,
    Key,
}

public enum Key
{
    None,
    Backspace,
    Enter,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>One thing that the player did; positions are screen pixels, y up.</summary>
/// <param name="Clicks">For a press, its place in a run of quick presses at one spot: 2 for the second click of a double click.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Notches = 0, string Text = "", Key Key = Key.None, int Clicks = 1)
{
    public static InputEvent Move(Vector2 position) => new(InputKind.Move, position);

    /// <summary>A press; clicks counts it within a double click, by the system's double-click time and distance.</summary>
    public static InputEvent Down(Vector2 position, int clicks = 1) => new(InputKind.Down, position, Clicks: clicks);

    public static InputEvent Up(Vector2 position) => new(InputKind.Up, position);

    /// <summary>A turn of the wheel; positive is away from the player.</summary>
    public static InputEvent Wheel(Vector2 position, float notches) => new(InputKind.Wheel, position, notches);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    public static InputEvent Pressed(Key key) => new(InputKind.Key, Key: key);
}

/// <summary>The start or the end of a touch.</summary>
public readonly record struct Touch(Vector2 Position, bool IsOverUI);
