namespace Brackmoor.Playtest;

/// <summary>How a quick tap reaches the game.</summary>
public enum QuickTap
{
    /// <summary>The press and the release arrive together, as a touchpad's tap sends them.</summary>
    OneFrame,

    /// <summary>The release arrives in the frame after the press.</summary>
    TwoFrames,

    /// <summary>The tap arrives twice at once, as a window manager that takes the click for itself first passes it on.</summary>
    Echoed,
}

public sealed partial class Player
{
    private const int DragSteps = 12;

    // Long enough for the speed of a drag to be forgotten, so that nothing glides on.
    private const double RestSeconds = 0.4;

    /// <summary>A second press within this time of the first is the second click of a double click, as by the systems' default.</summary>
    public const double DoubleClickSeconds = 0.5;

    /// <summary>The game time that passes after each gesture, in which a panel opens or closes.</summary>
    public double PauseSeconds { get; set; } = 0.3;

    public void Tap(Target what) => Hold(what, seconds: 0.03);

    /// <summary>A tap with no time between the press and the release.</summary>
    public void QuickTap(Target what, QuickTap how = Playtest.QuickTap.OneFrame)
    {
        var point = Reach(what);
        for (var times = how == Playtest.QuickTap.Echoed ? 2 : 1; times > 0; times--)
        {
            Input.Post(InputEvent.Down(point));
            if (how == Playtest.QuickTap.TwoFrames)
            {
                game.Step();
            }

            Input.Post(InputEvent.Up(point));
        }

        game.Step();
        game.RunSmoothly(PauseSeconds);
    }

    /// <summary>Two clicks at one spot, the second pressed that long after the first, as a mouse sends a double click.</summary>
    /// <remarks>Within <see cref="DoubleClickSeconds"/> the second press is counted as the second click, as the window counts it.</remarks>
    public void DoubleClick(Target what, double gapSeconds)
    {
        var point = Reach(what);
        Input.Post(InputEvent.Down(point));
        game.Step();
        Input.Post(InputEvent.Up(point));
        game.RunSmoothly(gapSeconds - HeadlessGame.SmoothFrame);
        Input.Post(InputEvent.Down(point, clicks: gapSeconds <= DoubleClickSeconds ? 2 : 1));
        game.Step();
        Input.Post(InputEvent.Up(point));
        game.Step();
        game.RunSmoothly(PauseSeconds);
    }

    public void Hold(Target what, double seconds = 1)
    {
        Press(what);
        game.RunSmoothly(seconds);
        Release();
    }

    /// <summary>Drags one thing onto another, holding it first if it needs to be picked up.</summary>
    public void Drag(Target from, Target to, double holdSeconds = 0)
    {
        if (to.Point is null && to.Candidates() is [{ IsUI: false } place] && Aim.At(place) is null)
        {
            BringIntoView(place);
        }

        Press(from);
        game.RunSmoothly(holdSeconds);
        MoveTo(to);
        Release();
    }

    /// <summary>Puts the finger down and leaves it there.</summary>
    public void Press(Target what) => Send(InputEvent.Down(Reach(what)));

    /// <summary>Slides the finger there and lets it come to rest; what it carries may cover the target.</summary>
    public void MoveTo(Target what)
    {
        var (from, to) = (Input.Position, PointOf(what));
        for (var step = 1f; step <= DragSteps; step++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, to, step / DragSteps)));
        }

        game.RunSmoothly(RestSeconds);
    }

    public void Release() => SendAndPause(InputEvent.Up(Input.Position));

    /// <summary>Turns the mouse wheel; positive is away from the player.</summary>
    public void Wheel(Target over, float notches) => SendAndPause(InputEvent.Wheel(Reach(over), notches));

    /// <summary>Types into the text field that was tapped last.</summary>
    public void Type(string text)
    {
        if (Input.Focus is null)
        {
            throw Failure("No text field takes typing");
        }

        foreach (var letter in text.EnumerateRunes())
        {
            Send(InputEvent.Typed(letter.ToString()));
        }
    }

    public void PressKey(Key key) => SendAndPause(InputEvent.Pressed(key));

    private void Send(InputEvent input)
    {
        Input.Post(input);
        game.Step();
    }

    private void SendAndPause(InputEvent input)
    {
        Send(input);
        game.RunSmoothly(PauseSeconds);
    }
}
