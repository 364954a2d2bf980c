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
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Notches = 0, string Text = "", Key Key = Key.None)
{
    public static InputEvent Move(Vector2 position) => new(InputKind.Move, position);

    public static InputEvent Down(Vector2 position) => new(InputKind.Down, position);

    public static InputEvent Up(Vector2 position) => new(InputKind.Up, position);

    /// <summary>A turn of the wheel; positive is away from the player.</summary>
    public static InputEvent Wheel(Vector2 position, float notches) => new(InputKind.Wheel, position, notches);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    public static InputEvent Pressed(Key key) => new(InputKind.Key, Key: key);
}

/// <summary>The start or the end of a touch.</summary>
public readonly record struct Touch(Vector2 Position, bool IsOverUI);
