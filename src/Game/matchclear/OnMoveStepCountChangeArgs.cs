namespace Game.Main1;

/// <summary>Carries the strength that is left for the digging puzzle.</summary>
public sealed class OnMoveStepCountChangeArgs : DefaultArgs, IGameEvent
{
    public int moveCount;

    public static int GetGameEvent() => (int)EGameEvent.OnMoveStepChange;

    public static OnMoveStepCountChangeArgs Create(int moveCount)
    {
        var args = Acquire<OnMoveStepCountChangeArgs>(GetGameEvent());
        args.moveCount = moveCount;
        return args;
    }
}
