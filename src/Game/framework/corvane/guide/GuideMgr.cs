/*
 * Moves guides from a waiting list to a tracked list once the guide they require is recorded as
 * finished. StartGuideTrack fills the waiting list from the table, OnFrame updates the tracked
 * guides, and FinishGuide records one as done and looks for those it was blocking. Progress lives
 * in DataRecord under two keys per guide, one for completion and one for the step to resume after.
 * Types must be registered before the cells that name them are loaded.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane;

/// <summary>The table-driven guide engine, apart from the town's tutorial: it tracks guides and records their progress.</summary>
[TMonoSingleton("[Game]/GuideMgr")]
public sealed class GuideMgr : TMonoSingleton<GuideMgr>
{
    private readonly List<Guide> m_TrackingGuideList = [];
    private readonly List<TDGuide> m_UnTrackingGuide = [];

    public static string GetGuideKey(int guideID) => $"guide_{guideID}";

    public static string GetLastKeyStepKey(int guideID) => $"guidekey_{guideID}";

    public override void OnSingletonInit() => RegisterRuntimeParam(typeof(UINodeFinder));

    public void RegisterRuntimeParam([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) => RuntimeParamFactory.S.Register(type);

    public void RegisterGuideCommand([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) => GuideCommandFactory.S.Register(type);

    public void RegisterGuideTrigger([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) => GuideTriggerFactory.S.Register(type);

    public void StartGuideTrack()
    {
        m_UnTrackingGuide.AddRange(TDGuideTable.dataList.Where(row => !IsGuideFinish(row.id)));
        TrackUnblockedGuides();
    }

    public bool IsGuideFinish(int guideID) => DataRecord.S.GetBool(GetGuideKey(guideID));

    public bool IsGuiding(int guideID) => m_TrackingGuideList.Exists(guide => guide.guideID == guideID && guide.isActive);

    /// <summary>The step after which the guide begins or resumes.</summary>
    public int GetGuideLastStep(int guideID) => DataRecord.S.GetInt(GetLastKeyStepKey(guideID)) is var keyStep and > 0
        ? keyStep
        : (TDGuideStepTable.GetGuideFirstStep(guideID)?.id ?? 0) - 1;

    public void SaveFinishGuideID(int guideID)
    {
        DataRecord.S.SetBool(GetGuideKey(guideID), true);
        DataRecord.S.Save();
    }

    /// <summary>Records the latest key step at or before a finished step.</summary>
    public void FinishStep(GuideStep step)
    {
        var key = GetLastKeyStepKey(step.guide.guideID);
        // FindLast goes by table order: with rows in rising order and key steps 3 and 6, finishing
        // step 5 selects 3.
        var keyStep = TDGuideStepTable.GetDataAsGuideID(step.guide.guideID).FindLast(row => row.keyFrame && row.id <= step.stepID);
        // Only a higher id is stored, so finishing an earlier step again cannot move the resume
        // point back. Without a key step the comparison with null is false.
        if (keyStep?.id > DataRecord.S.GetInt(key))
        {
            DataRecord.S.SetInt(key, keyStep.id);
            DataRecord.S.Save();
        }
    }

    public void FinishGuide(Guide guide)
    {
        m_TrackingGuideList.Remove(guide);
        // Must precede the search below, which reads this record to decide which guides are
        // unblocked.
        SaveFinishGuideID(guide.guideID);
        TrackUnblockedGuides();
    }

    protected override void OnFrame()
    {
        // Indexed because a guide that finishes during its update changes the list, which would
        // make a foreach throw.
        for (var i = 0; i < m_TrackingGuideList.Count; i++)
        {
            m_TrackingGuideList[i].OnUpdate(Time.RealDelta);
        }
    }

    // A guide with nothing to wait for counts as finished, which may unblock others in turn.
    private void TrackUnblockedGuides()
    {
        // Searches afresh each round, as the body changes both the list and the records. If guide
        // 2 requires guide 1 and guide 1 has nothing to wait for, one round records 1 and a later
        // one picks up 2.
        while (m_UnTrackingGuide.FindLast(row => row.requireGuideId <= 0 || IsGuideFinish(row.requireGuideId)) is { } row)
        {
            // Removed before the guide starts: if starting finishes it, FinishGuide re-enters this
            // method, which must not find the row again.
            m_UnTrackingGuide.Remove(row);
            var guide = new Guide(row.id);
            m_TrackingGuideList.Add(guide);
            if (!guide.StartTrack())
            {
                m_TrackingGuideList.Remove(guide);
                SaveFinishGuideID(row.id);
            }
        }
    }
}
