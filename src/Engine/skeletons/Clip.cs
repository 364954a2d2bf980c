namespace Brackmoor.Engine;

/// <summary>A marked moment of a clip, such as the one at which a blow lands.</summary>
public readonly record struct ClipEvent(float Time, string Text, int IntValue = 0, float FloatValue = 0);

/// <summary>A named movement, for any rig whose parts have the names that it uses.</summary>
/// <param name="Length">In seconds.</param>
public sealed record Clip(string Name, float Length, bool Loops)
{
    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; internal init; } = [];

    public IEnumerable<string> MovedParts => Tracks.Select(track => track.Part).Distinct();

    internal Track[] Tracks { get; init; } = [];
}

/// <summary>The clips that a figure can play: the asset behind a ".controller" path.</summary>
public sealed class ClipSet
{
    private readonly Dictionary<string, Clip> m_clips;

    private ClipSet(Dictionary<string, Clip> clips) => m_clips = clips;

    public IReadOnlyCollection<Clip> Clips => m_clips.Values;

    /// <summary>Reads a ".clips" text; the files that it includes come from <paramref name="readFile"/>, or else the package.</summary>
    public static ClipSet Parse(string path, string text, Func<string, string?>? readFile = null) =>
        new(new ClipReader(readFile ?? Package.Current.ReadAllText).Read(path, text));

    public Clip? Find(string name) => m_clips.GetValueOrDefault(name);
}
