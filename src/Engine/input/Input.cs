namespace Brackmoor.Engine;

/// <summary>The player's finger and keys, handed out of a queue so that no press is ever missed.</summary>
/// <remarks>
/// A press is aimed at what the player saw under the finger when it came. One that waited in the queue behind an earlier press
/// and release, as when a window manager passes a quick click on twice, may find the screen changed under it by then: a dialog
/// closed, or a panel opened. So may one that came after the game asked for a form that has not yet shown. Such a press, and
/// its release, touch nothing, so that a tap never acts on what lay beneath or on a panel that the player never saw.
/// The second click of a double click acts only if the first click left its target as it was (<see cref="ClickTarget"/>).
/// </remarks>
public static class Input
{
    private static readonly Queue<(InputEvent Input, Widget? Aim, int Requests)> s_queue = new();
    private static readonly List<Key> s_keys = [];
    private static PointerRouter s_router = new();

    // The finger is down on a screen that has changed since the press came.
    private static bool s_isVoid;

    // How many forms the game has asked for; one asked for is shown in a later frame.
    private static int s_formRequests;

    // What the last press that acted found, for the next click of a double click to be held against.
    private static ClickTarget s_lastPress;

    static Input() => Statics.OnReset(() =>
    {
        s_queue.Clear();
        s_router = new PointerRouter();
        (s_isVoid, s_formRequests, s_lastPress) = (false, 0, default);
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

    /// <summary>Queues what the player did; a press is taken to be aimed at what is on top under it now.</summary>
    public static void Post(InputEvent input) =>
        s_queue.Enqueue((input, input.Kind == InputKind.Down ? UIRay.Top(input.Position) : null, s_formRequests));

    public static bool WasPressed(Key key) => s_keys.Contains(key);

    /// <summary>Takes events up to the next press or release, so that each of those gets a frame of its own.</summary>
    internal static void RunFrame()
    {
        BeginFrame();
        while (!WentDown && !WentUp && s_queue.TryDequeue(out var queued))
        {
            Guard.Run(queued, static queued => Handle(queued.Input, queued.Aim, queued.Requests));
        }
    }

    private static void BeginFrame()
    {
        (WentDown, WentUp, WorldWheel) = (false, false, 0);
        s_keys.Clear();
    }

    /// <summary>Notes that a form was asked for, which changes the screen in a later frame.</summary>
    internal static void FormRequested() => s_formRequests++;

    private static void Handle(InputEvent input, Widget? aim, int requests)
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
            case InputKind.Down when !IsHeld && !s_isVoid:
                var found = ClickTarget.At(Position, s_formRequests);
                s_isVoid = found.Top != aim || requests != s_formRequests || (input.Clicks > 1 && found != s_lastPress);
                if (!s_isVoid || input.Clicks <= 1)
                {
                    s_lastPress = found;
                }

                if (!s_isVoid)
                {
                    Press(found.Top);
                }

                break;
            case InputKind.Up when s_isVoid:
                s_isVoid = false;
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
