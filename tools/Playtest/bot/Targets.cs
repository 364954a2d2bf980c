/*
 * Judges a finished game by pairing each goal with a check and returning the texts of the goals
 * that failed. Pace and encounters come from the diary, while levels, buildings and lodes are read
 * from the live town, so the call must come while that game is still loaded.
 */
namespace Brackmoor.Playtest;

/// <summary>What the tables are tuned for.</summary>
internal static class Targets
{
    /// <summary>The targets that a finished game has missed; those of pace hold only for a player who watches videos.</summary>
    public static IEnumerable<string> MissedBy(Diary diary, bool watchesVideos)
    {
        // Lost fights are noted in the diary too, so a monster counts as met without being beaten.
        var kindsMet = diary.Fights.Select(fight => fight.Monster.enemyId).ToHashSet();
        (bool IsMet, string Target)[] targets =
        [
            (diary.MinutesUntil("first dig") <= 3, "the first dig within 3 minutes"),
            (diary.MinutesUntil("first fight") <= 10, "the first fight within 10 minutes"),
            (!watchesVideos || diary.MinutesUntil("last task") / 60 is >= 6 and <= 12, "the last task after 6 to 12 hours"),
            (!watchesVideos || diary.LongestTask.Seconds <= 40 * 60, $"no task over 40 minutes (task {diary.LongestTask.TaskID})"),
            (Town.LobbyLevel == TDBuildingLobbyConfigTable.count, "the lobby at its top level"),
            (TDBuildingGeneralConfigTable.dataList.All(kind => Town.LevelOf((EBuildingType)kind.buildingId) > 0), "every kind of building"),
            (Town.OpenLodes.Count() == TDMineListConfigTable.count, "every lode open"),
            (diary.ProfessionsMet.Count == TDCarearConfigTable.count, "every profession met"),
            (TDEnemiesConfigTable.dataList.All(monster => kindsMet.Contains(monster.enemyId)), "every kind of monster met"),
        ];
        // The checks ran when the array was built; only this filtering is deferred, so enumerating
        // later gives the same answer.
        return targets.Where(target => !target.IsMet).Select(target => target.Target);
    }
}
