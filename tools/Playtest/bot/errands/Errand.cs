namespace Brackmoor.Playtest;

/// <summary>One kind of thing that a player does in the town. It sets out from the bare town, and may leave panels open.</summary>
internal abstract class Errand(Hands hands)
{
    protected Hands Hands => hands;

    /// <returns>False, without a gesture, when there is nothing of this kind to do.</returns>
    public abstract bool TryRun(Plan plan);
}
