namespace Game.Main1;

/// <summary>What a miner or the team picker may ask of a lode.</summary>
public interface ILode
{
    string GetLodeID();

    bool IsHaveDigPosition();

    bool IsHaveMonster();

    bool IsUnlock();

    /// <summary>Where the next miner would dig.</summary>
    LodeDigPositionData GetDigPositionData();

    Vector2 GetDigPositionByIndex(int digPositionIndex);

    Vector2 GetLodePosition();

    int GetUnlockRequireLobbyLevel();
}

/// <summary>One of a lode's dig positions and where it lies in the world.</summary>
public readonly record struct LodeDigPositionData(int digPositionIndex, Vector2 digPosition);
