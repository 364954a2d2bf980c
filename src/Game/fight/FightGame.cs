namespace Game.Main1;

/// <summary>The fight's scene: a forest clearing, seen by a fixed camera.</summary>
[Template("Assets/Game/Scenes/FightGame.scene")]
public sealed class FightGame : Node
{
    public const string Backdrop = "Assets/Game/UI/Screens/fight.png";

    /// <summary>Puts the line of battle across the middle of the bare ground.</summary>
    public static readonly Vector2 ViewCentre = new(0.5f, Formation.LineOfBattle + 3.3f);

    public FightGame() => this.With(
        new CameraGroup(new Camera { Position = ViewCentre }),
        new Sprite(Backdrop) { Position = ViewCentre, SortingOrder = -10 });

    protected override void OnLayout() => MinerBars.Arrange();
}
