namespace Brackmoor.Engine;

/// <summary>The player's finger and keys, handed out of a queue so that no press is ever missed.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> s_queue = new();
    private static readonly List<Key> s_keys = [];
    private static PointerRouter s_router = new();

    static Input() => Statics.OnReset(() =>
    {
        s_queue.Clear();
        s_router = new PointerRouter();
        (TouchStarted, TouchEnded, Focus) = (null, null, null);
        (Position, IsHeld, IsHeldOnWorld) = (default, false, false);
        BeginFrame();
    });

    public static event Action<Touch>? TouchStarted;

    public static event Action<Touch>? TouchEnded;

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsHeld { get; private set; }

    /// <summary>Whether the pointer is held and went down clear of the interface.</summary>
    public static bool IsHeldOnWorld { get; private set; }

    public static bool WentDown { get; private set; }

    public static bool WentUp { get; private set; }

    /// <summary>The wheel's notches of this frame that were turned clear of the interface.</summary>
    public static float WorldWheel { get; private set; }

    /// <summary>The text field that takes what is typed, if any.</summary>
    public static TextField? Focus { get; internal set; }

    public static void Post(InputEvent input) => s_queue.Enqueue(input);

    public static bool WasPressed(Key key) => s_keys.Contains(key);

    /// <summary>Takes events up to the next press or release, so that each of those gets a frame of its own.</summary>
    internal static void RunFrame()
    {
        BeginFrame();
        while (!WentDown && !WentUp && s_queue.TryDequeue(out var input))
        {
            Guard.Run(input, Handle);
        }
    }

    private static void BeginFrame()
    {
        (WentDown, WentUp, WorldWheel) = (false, false, 0);
        s_keys.Clear();
    }

    private static void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Text:
                Focus?.Type(input.Text);
                return;
            case InputKind.Key when Focus is not null:
                Focus.Press(input.Key);
                return;
            case InputKind.Key:
                s_keys.Add(input.Key);
                return;
        }

        Position = input.Position;
        if (IsHeld)
        {
            s_router.Move(Position);
        }

        switch (input.Kind)
        {
            case InputKind.Down when !IsHeld:
                Press(UIRay.Top(Position));
                break;
            case InputKind.Up when IsHeld:
                Release(UIRay.Top(Position));
                break;
            case InputKind.Wheel when UIRay.Top(Position) is { } widget:
                widget.GetInParents<ScrollView>()?.TurnWheel(input.Notches);
                break;
            case InputKind.Wheel:
                WorldWheel += input.Notches;
                break;
        }
    }

    private static void Press(Widget? under)
    {
        (IsHeld, WentDown, IsHeldOnWorld) = (true, true, under is null);
        Focus?.EndEdit();
        s_router.Press(Position, under);
        Guard.Raise(TouchStarted, new Touch(Position, under is not null));
    }

    private static void Release(Widget? under)
    {
        (IsHeld, WentUp, IsHeldOnWorld) = (false, true, false);
        s_router.Release(Position, under);
        Guard.Raise(TouchEnded, new Touch(Position, under is not null));
    }
}
