namespace Game.Main1;

/// <summary>A marker for a scene under test; it has no behaviour.</summary>
public sealed class TestBuildingGame : Component;
