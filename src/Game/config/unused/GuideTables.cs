namespace Game.Main1;

/// <summary>A guide of the framework's guide engine.</summary>
public sealed class TDGuide
{
    public int id { get; init; }
    public string trigger { get; init; } = "";
    public string commonParam { get; init; } = "";
    public int requireGuideId { get; init; }

    /// <summary>Triggers that, all ready, let the guide be skipped.</summary>
    public string jumpTrigger { get; init; } = "";
}

public sealed class TDGuideTable() : TDTable<TDGuideTable, int, TDGuide>("guide", row => row.id);

/// <summary>A step of a guide; a guide's steps run in file order.</summary>
public sealed class TDGuideStep
{
    public int id { get; init; }
    public int guideID { get; init; }
    public string trigger { get; init; } = "";
    public string command { get; init; } = "";
    public string commonParam { get; init; } = "";
    public int requireStepId { get; init; }

    /// <summary>Finishing this step saves the guide's progress.</summary>
    public bool keyFrame { get; init; }
}

public sealed class TDGuideStepTable() : TDTable<TDGuideStepTable, int, TDGuideStep>("guide_step", row => row.id)
{
    public static List<TDGuideStep> GetDataAsGuideID(int guideID) => dataList.FindAll(step => step.guideID == guideID);

    public static TDGuideStep? GetGuideFirstStep(int guideID) => dataList.Find(step => step.guideID == guideID);

    public static TDGuideStep? GetGuideLastStep(int guideID) => dataList.FindLast(step => step.guideID == guideID);
}
