namespace Game.Main1;

/// <summary>The fight's scene: a forest clearing, seen by a fixed camera.</summary>
[Template("Assets/Game/Scenes/FightGame.scene")]
public sealed class FightGame : Node
{
    public const string Backdrop = "Assets/Game/UI/Screens/fight.png";

    // Puts the line of battle across the middle of the bare ground, with the rearmost miner well inside the left edge.
    private static readonly Vector2 s_viewCentre = new(0.5f, Formation.LineOfBattle + 3.3f);

    public FightGame() => this.With(
        new CameraGroup(new Camera { Position = s_viewCentre }),
        new Sprite(Backdrop) { Position = s_viewCentre, SortingOrder = -10 });
}
