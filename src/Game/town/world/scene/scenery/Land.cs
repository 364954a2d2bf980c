namespace Game.Main1;

/// <summary>The pictures and the scenery of the town's land, by name.</summary>
public static class Land
{
    private const string Folder = "Assets/Game/Land/";

    static Land() => Assets.AddKind(".scenery", ".scenery", SceneryReader.Read);

    public static Picture? Picture(string name) => Assets.Picture($"{Folder}{name}.png");

    public static Scenery? Scenery(string name) => Assets.Get<Scenery>($"{Folder}{name}.scenery");
}
