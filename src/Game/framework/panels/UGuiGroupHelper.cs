namespace Game.Main1;

/// <summary>A UI group whose panels never interleave with another group's.</summary>
public sealed class UGuiGroupHelper(string name) : UIFormGroup(name)
{
    /// <summary>Sorting steps per group.</summary>
    public const int DepthFactor = 10000;

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        SortingOrder = depth * DepthFactor;
    }
}
