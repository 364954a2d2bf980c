/*
 * Gives each derived test its own host over a temporary data folder, advanced by hand in frames of
 * 0.02 s. Taps and drags only post input events, which take effect as Step runs the frames after
 * them. Logged errors and exceptions gather in Errors and fail nothing until a test looks there.
 */
namespace Brackmoor.Tests;

/// <summary>A host with an empty stage and no game on it.</summary>
public abstract class HostTest : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-");

    protected HostTest()
    {
        Host = new GameHost(new HostOptions { DataFolder = m_folder.FullName, Seed = 1, IsReplayable = true });
        Assets.AddTemplates(typeof(HostTest).Assembly);
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
            {
                Errors.Add(message);
            }
        };
    }

    protected GameHost Host { get; }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        m_folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(0.02f);
        }
    }

    protected void Tap(Vector2 point)
    {
        Input.Post(InputEvent.Down(point));
        Input.Post(InputEvent.Up(point));
        Step(2);
    }

    /// <summary>Drags in even steps and, unless it is a fling, rests before letting go.</summary>
    protected void Drag(Vector2 from, Vector2 by, bool fling = false)
    {
        Input.Post(InputEvent.Down(from));
        // Eleven moves, one a frame: i = 0 repeats the press point and i = 10 is the end point.
        for (var i = 0; i <= 10; i++)
        {
            Input.Post(InputEvent.Move(from + by * i / 10));
            Step();
        }

        // Forty frames are 0.8 s of rest; a fling runs none of them.
        Step(fling ? 0 : 40);
        Input.Post(InputEvent.Up(from + by));
        Step();
    }
}
