using System.Text.Json;

namespace Game.Main1;

// What the tutorial keeps in the preference store: the waiting steps, the finished chapters and the gifts already made.
public sealed partial class GuideManager
{
    public const string m_waitGuideIDListKey = "m_waitGuideIDListKey";
    public const string m_isAddItemInGuideKey = "m_isAddItemInGuideKey_{0}";

    /// <summary>Whole chapters, the running one first. Its steps stay until it ends, so after a restart it begins again.</summary>
    private List<int> m_waitGuideIDList = [];

    private int m_waitGuideIndex;

    public static string GetGuideKey(int bigStepID) => $"GuideStop_{bigStepID}";

    /// <summary>Whether the step's chapter is done; a step without a row counts as done.</summary>
    public bool IsGuided(int guideSmallStepID) =>
        TDTestGuideTable.Find(guideSmallStepID) is not { } step || Prefs.GetInt(GetGuideKey(step.guideBigStepID), -1) > 0;

    private static List<TDTestGuide> StepsOf(int bigStepID) =>
        [.. TDTestGuideTable.dataList.Where(step => step.guideBigStepID == bigStepID).OrderBy(step => step.guideSmallStepID)];

    private static bool IsAddItemInGuide(int smallStepID) => Prefs.GetInt(string.Format(m_isAddItemInGuideKey, smallStepID), -1) > 0;

    private static void UpdateAddItemInGuide(int smallStepID) => Prefs.SetInt(string.Format(m_isAddItemInGuideKey, smallStepID), 1);

    private static void GrantItems(TDTestGuide step)
    {
        if (step.addItem != "" && !IsAddItemInGuide(step.guideSmallStepID))
        {
            foreach (var (itemID, count) in TDConfigUtils.ParseProducts(step.addItem))
            {
                App.saveSystem.AddMaterial(itemID, count);
            }

            UpdateAddItemInGuide(step.guideSmallStepID);
        }
    }

    private void AddWaitGuideID(int guideSmallStepID)
    {
        if (!IsGuided(guideSmallStepID)
            && !m_waitGuideIDList.Contains(guideSmallStepID)
            && TDTestGuideTable.Find(guideSmallStepID) is { } row)
        {
            m_waitGuideIDList.AddRange(StepsOf(row.guideBigStepID).Select(step => step.guideSmallStepID));
            SaveWaitGuideIDListData();
        }
    }

    /// <summary>Records a chapter as done, whether played or passed over, and queues the one that follows it.</summary>
    private void CloseChapter(int bigStepID)
    {
        RemoveAllSmallStepIDWithSameBigStepID(bigStepID);
        Prefs.SetInt(GetGuideKey(bigStepID), 1);
        AddWaitGuideID(StepsOf(bigStepID)[^1].nextGuideSmallStepID);
        m_waitGuideIndex = 0;
    }

    private void RemoveAllSmallStepIDWithSameBigStepID(int bigStepID)
    {
        m_waitGuideIDList.RemoveAll(id => TDTestGuideTable.Find(id)?.guideBigStepID == bigStepID);
        SaveWaitGuideIDListData();
    }

    private void SaveWaitGuideIDListData() => Prefs.SetString(m_waitGuideIDListKey, JsonSerializer.Serialize(m_waitGuideIDList, GameJson.Default.ListInt32));

    /// <summary>False when there is no queue to read.</summary>
    private bool ParseWaitGuideIDListData()
    {
        var stored = Prefs.GetString(m_waitGuideIDListKey);
        if (stored == "")
        {
            return false;
        }

        try
        {
            m_waitGuideIDList = JsonSerializer.Deserialize(stored, GameJson.Default.ListInt32) ?? [];
            return true;
        }
        catch (JsonException)
        {
            Log.Error("引导错误,无法读取引导队列:" + stored);
            return false;
        }
    }
}
