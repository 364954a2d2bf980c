namespace Game.Main1;

/// <summary>The cameras of one mode's scene, which become the app's current ones when the scene comes on stage.</summary>
public sealed class CameraGroup : Node
{
    public CameraGroup(Camera worldCamera) : base(nameof(CameraGroup)) => Camera3D = Add(worldCamera);

    public Camera Camera3D { get; }

    public Camera CameraUI { get; } = Camera.ForUI;

    protected override void OnEnable() => App.SetCamerGroup(this);
}
