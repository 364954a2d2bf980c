using System.Security.Cryptography;

namespace Brackmoor.Engine;

/// <summary>Whether two copies of the store hold one town, by the identity that a town is given when it begins.</summary>
public enum Kinship
{
    /// <summary>Both carry the same identity, or neither carries one: two copies of an earlier build are one town, as it took them.</summary>
    Same,

    /// <summary>Each carries an identity, and they differ: two towns begun apart.</summary>
    Other,

    /// <summary>Only one of them carries an identity: the other comes from an earlier build, and may be this town or any other.</summary>
    Unknown,
}

// A town's identity: begun with the town, kept among the store's keys, and so carried by every copy of the store, the backup too.
public static partial class Prefs
{
    private const string TownKey = "prefs.town";

    /// <summary>How the towns of two copies are related; only a copy of the same town can be an earlier state of the other.</summary>
    internal static Kinship KinshipOf(IReadOnlyDictionary<string, object>? one, IReadOnlyDictionary<string, object>? other) =>
        (TownOf(one), TownOf(other)) switch
        {
            (null, null) => Kinship.Same,
            ({ } first, { } second) => first == second ? Kinship.Same : Kinship.Other,
            _ => Kinship.Unknown,
        };

    /// <summary>How the towns of the store and its backup are related, when both hold one; otherwise there is no other town to speak of.</summary>
    private static Kinship KinshipOf(StoreCopy store, StoreCopy backup) =>
        store.HoldsTown && backup.HoldsTown ? KinshipOf(store.Values, backup.Values) : Kinship.Same;

    private static string? TownOf(IReadOnlyDictionary<string, object>? values) =>
        values?.GetValueOrDefault(TownKey) is string { Length: > 0 } id ? id : null;

    /// <summary>
    /// Gives the town that has opened an identity if it has none: a new game, or a town of an earlier build. Drawn from the system's
    /// own randomness, not the game's seed, so that two towns begun with one seed are still two.
    /// </summary>
    private static void BeginTown()
    {
        if (TownOf(s_values) is null)
        {
            Set(TownKey, RandomNumberGenerator.GetHexString(32, lowercase: true));
        }
    }
}
