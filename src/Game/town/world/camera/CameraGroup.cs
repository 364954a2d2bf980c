namespace Game.Main1;

/// <summary>The cameras of one mode's scene, which become the app's current ones when the scene comes on stage.</summary>
public sealed class CameraGroup : Node
{
    private bool m_blocksInput;

    public CameraGroup(Camera worldCamera) : base(nameof(CameraGroup)) => Camera3D = Add(worldCamera);

    public Camera Camera3D { get; }

    public Camera CameraUI { get; } = Camera.ForUI;

    /// <summary>A fixed camera does not move, and then the callback is never called.</summary>
    public void MoveCameraToTargetPos(Vector2 targetPos, Action? finishCallBack, float moveSpeed)
    {
        // A move that is replaced never arrives, so it cannot give the input back itself.
        BlockInput(false);
        (Camera3D as TownCamera)?.MoveToTargetPos(targetPos, finishCallBack, moveSpeed);
    }

    /// <summary>A move during which all input is blocked.</summary>
    public void FocusOn(Vector2 targetPos, Action? onArrival, float moveSpeed)
    {
        BlockInput(true);
        (Camera3D as TownCamera)?.MoveToTargetPos(targetPos, () =>
        {
            BlockInput(false);
            onArrival?.Invoke();
        }, moveSpeed);
    }

    public void MoveCameraToTargetPosImmediately(Vector2 targetPos) => (Camera3D as TownCamera)?.MoveToTargetPosImmediately(targetPos);

    protected override void OnEnable() => App.SetCamerGroup(this);

    private void BlockInput(bool blocks)
    {
        if (m_blocksInput != blocks)
        {
            m_blocksInput = blocks;
            App.ShowHiddleTopMask(blocks);
        }
    }
}
