/*
 * Compares numbers and names in the description texts with the table cells that they quote.
 * Numbers go through LastNumber, so a text must put the number that counts last.
 */
using System.Text.RegularExpressions;
using static Game.Main1.TDConfigUtils;

namespace Brackmoor.Tests;

/// <summary>The checks that keep a text true when the cells that it quotes are rebalanced.</summary>
public sealed partial class TableLintTests
{
    [Fact]
    public void UpgradeTextsTellWhatTheirLevelGives()
    {
        Assert.All(TDBuildingResidentialConfigTable.dataList, row => Assert.Equal(row.population, LastNumber(row.upgradeDsc)));
        Assert.All(TDBuildingWareHouseConfigTable.dataList, row => Assert.Equal(row.storageCapacity, LastNumber(row.upgradeDsc)));
        // A step from 3 to 4 orders must quote 4. A step that adds none expects null, so its text
        // may hold no number at all.
        Assert.All(Lobbies.Zip(Lobbies.Skip(1)), step => Assert.Equal(
            step.Second.orderCount > step.First.orderCount ? step.Second.orderCount : null, LastNumber(step.Second.upgradeDsc)));
        Assert.All(Workshops().SelectMany(table => table.dataList).Where(row => row.buildingLevel > 1), row =>
        {
            Assert.Equal(row.productSeats == "" ? null : ParseInts(row.productSeats).Max(), LastNumber(row.upgradeDsc));
            Assert.All(ParseInts(row.productList), id => Assert.Contains(TDItemConfigTable.Find(id)!.itemName, row.upgradeDsc));
        });
        Assert.All(Professions.Where(row => row.churchLevelRequired > 0), row =>
            Assert.Contains(row.carearName1, TDBuildingChurchConfigTable.Find(row.churchLevelRequired)?.upgradeDsc));
    }

    [Fact]
    public void SkillTextsQuoteTheirDamageOrStamina()
    {
        // Rounding comes before the cast because a float product may fall just short, such as
        // 114.99999, and the cast alone would make that 114.
        Assert.All(TDSkillConfigTable.dataList.Where(skill => skill.skillDamage > 0), skill =>
            Assert.Equal((int)MathF.Round(skill.skillDamage * 100), LastNumber(skill.skillDsc)));
        Assert.All(TDSkillConfigTable.dataList.Where(skill => skill.skillType == (int)ESkillType.DigLodeSkill), skill =>
            Assert.Equal(Professions.Single(row => row.newSkill == skill.skillId).maxStmia, LastNumber(skill.skillDsc)));
    }

    [Fact]
    public void TaskTextsNameTheirTarget()
    {
        Assert.All(TDTasksConfigTable.dataList, task =>
        {
            var param = Helper.String2Int(task.taskParam);
            var subject = (ETaskType)task.taskType switch
            {
                ETaskType.BuildingLevel or ETaskType.BuildingCount => TDBuildingGeneralConfigTable.Find(param)!.dscName,
                ETaskType.MinerCareer => TDCarearConfigTable.Find(param)!.carearName1,
                _ => "",
            };
            // Other task types give an empty subject, which any text contains.
            Assert.Contains(subject, task.taskDsc);
            // A text without a number falls back to taskCount and passes; one with a number must
            // match it.
            Assert.Equal(LastNumber(task.taskDsc) ?? task.taskCount, task.taskCount);
        });
    }

    /// <summary>
    /// Gives 50 for "Level 2 holds 50" and null for a text without digits. Only runs of digits
    /// count, so "1.5" gives 5.
    /// </summary>
    private static int? LastNumber(string text) => Regex.Matches(text, @"\d+") is [.., var last] ? int.Parse(last.Value) : null;
}
