/*
 * Names the layers that colliders carry; InputManager ranks Bubble over Miner over Building, the
 * others lowest.
 */
namespace Pelmora.Game;

/// <summary>The names of the collision layers.</summary>
public static class Layer
{
    public const string Building = "Building";
    public const string BuildingBg = "BuildingBg";
    public const string Miner = "Miner";
    public const string Lode = "Lode";
    public const string Bubble = "Bubble";
}
