namespace Brackmoor.Engine;

/// <summary>A rig that plays clips, in the world or in the interface, with the figure's origin on the node's position.</summary>
public class Skeleton(string? name = null) : Node(name)
{
    private const string DefaultClip = "idle";

    /// <summary>How far, in pixels, a clip may take the figure beyond its box at rest.</summary>
    private const float Reach = 200;

    private (Rig Rig, Pose Pose, Pose OldPose)? m_figure;
    private Playhead m_now;
    private Playhead m_old;
    private float m_fadeLength;
    private float m_fadeLeft;
    private int m_nextEvent;
    private int m_starts;

    /// <summary>Raised when the clip passes one of its events.</summary>
    public event Action<ClipEvent>? EventReached;

    /// <summary>Raised when a clip comes to its end; for a looping one, on every round.</summary>
    public event Action<Clip>? Completed;

    /// <summary>The figure shown, or null for none. Setting it starts "idle".</summary>
    public Rig? Rig
    {
        get => m_figure?.Rig;
        set
        {
            m_figure = value == Rig ? m_figure : value is null ? null : (value, new Pose(value), new Pose(value));
            Start(value is null ? null : FindClip(DefaultClip), loop: true, fadeSeconds: 0);
        }
    }

    /// <summary>Clips to play instead of the rig's own.</summary>
    public ClipSet? Clips { get; set; }

    public Clip? Clip => m_now.Clip;

    /// <summary>Seconds into the clip.</summary>
    public float ClipTime => m_now.Time;

    /// <summary>Clip seconds per second of scaled time; at 0 the figure stands still.</summary>
    public float Speed { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    /// <summary>While false the figure is not drawn, though its clip runs on.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Where the figure's missiles set out, in the same space as <see cref="Node.WorldPosition"/>.</summary>
    public Vector2 MuzzlePosition =>
        Vector2.Transform((Rig?.Muzzle ?? default) / (IsUI || GetInParents<WorldCanvas>() is not null ? 1 : Screen.PixelsPerUnit), ToWorld);

    /// <summary>Plays a clip from its start. It loops as <paramref name="loop"/> says, or else as its file does.</summary>
    public void Play(string clipName, bool? loop = null) => CrossFade(clipName, 0, loop);

    /// <summary>Plays a clip from its start, easing out of the present one. An unknown name is logged and changes nothing.</summary>
    public void CrossFade(string clipName, float seconds, bool? loop = null)
    {
        if (FindClip(clipName) is { } clip)
        {
            Start(clip, loop ?? clip.Loops, seconds);
        }
        else if (Rig is not null)
        {
            Log.Error($"The figure '{Rig.Name}' has no clip '{clipName}'.");
        }
    }

    /// <summary>Moves the clip on, as every frame does, and raises its events and its end on the way.</summary>
    public void Advance(float clipSeconds)
    {
        if (m_now.Clip is not { } clip || clipSeconds <= 0)
        {
            return;
        }

        m_fadeLeft = MathF.Max(0, m_fadeLeft - clipSeconds);
        m_old.Time += clipSeconds;

        // A handler may start another clip, and what is left of this one is then void.
        var start = m_starts;
        while (clipSeconds > 0 && m_now.Time < clip.Length && start == m_starts)
        {
            var reached = m_now.Time + clipSeconds;
            (m_now.Time, clipSeconds) = (MathF.Min(reached, clip.Length), reached - clip.Length);
            while (start == m_starts && m_nextEvent < clip.Events.Count && clip.Events[m_nextEvent].Time <= m_now.Time)
            {
                var passed = clip.Events[m_nextEvent++];
                EventReached?.Invoke(passed);
            }

            if (start == m_starts && reached >= clip.Length)
            {
                (m_now.Time, m_nextEvent) = m_now.Loops ? (0, 0) : (m_now.Time, m_nextEvent);
                Completed?.Invoke(clip);
            }
        }
    }

    protected override void OnFrame() => Advance(Time.Delta * Speed);

    protected override void Draw(DrawList list)
    {
        if (!Visible || m_figure is not var (rig, pose, oldPose)
            || !list.IsVisible(rig.Bounds.Inflate(Reach).Transform(Matrix3x2.CreateScale(list.State.PixelSize))))
        {
            return;
        }

        m_now.Apply(pose);
        if (m_fadeLeft > 0)
        {
            m_old.Apply(oldPose);
            pose.Blend(oldPose, m_fadeLeft / m_fadeLength);
        }

        pose.Draw(list, Tint);
    }

    private Clip? FindClip(string clipName) => (Clips ?? Rig?.Clips)?.Find(clipName);

    private void Start(Clip? clip, bool loop, float fadeSeconds)
    {
        (m_old, m_now) = (m_now, new Playhead(clip, loop));
        m_fadeLength = m_fadeLeft = fadeSeconds;
        m_nextEvent = 0;
        m_starts++;
    }

    private record struct Playhead(Clip? Clip, bool Loops, float Time = 0)
    {
        public readonly void Apply(Pose pose) =>
            pose.Sample(Clip, Clip is null ? 0 : Loops ? Time % Clip.Length : MathF.Min(Time, Clip.Length));
    }
}
