/*
 * Holds the tutorial's steps as rows keyed by guideSmallStepID, with guideBigStepID grouping them
 * into chapters. CompleteRowAdd turns each row's maskBubbleOffsetPos text into bubbleOffsetPos, so
 * that readers get a vector and need not parse the column themselves.
 */
namespace Game.Main1;

/// <summary>A step of the tutorial; a "big step" is a chapter.</summary>
public sealed class TDTestGuide
{
    public int guideSmallStepID { get; init; }
    public int guideBigStepID { get; init; }

    /// <summary>1 on a chapter's first step, 2 on its last.</summary>
    public int isKeyFram { get; init; }

    public string addItem { get; init; } = "";
    public int nextGuideSmallStepID { get; init; }

    /// <summary>An <see cref="EGuideType"/>.</summary>
    public int guideType { get; init; }

    public string guideName { get; init; } = "";
    public string guideSpinePosition { get; init; } = "";
    public string guideDes { get; init; } = "";
    public string spinePath { get; init; } = "";
    public string guideTargetPath { get; init; } = "";
    public int isFocusTargetObj { get; init; }
    public int isCloseAllPanelAndBackToMain { get; init; }
    public string maskBubbleOffsetPos { get; init; } = "";

    /// <summary>Parsed from <see cref="maskBubbleOffsetPos"/>.</summary>
    public Vector2 bubbleOffsetPos { get; internal set; }
}

public sealed class TDTestGuideTable() : TDTable<TDTestGuideTable, int, TDTestGuide>("TestGuide", row => row.guideSmallStepID)
{
    /// <summary>
    /// Writes into the row after it has been built, which is why bubbleOffsetPos has a setter while
    /// the columns are init-only.
    /// </summary>
    protected override void CompleteRowAdd(TDTestGuide row) => row.bubbleOffsetPos = ParseBubbleOffsetPos(row);

    /// <summary>
    /// An empty text means no offset and never reaches ParsePoint; any other text is parsed with
    /// ';' between the numbers.
    /// </summary>
    private static Vector2 ParseBubbleOffsetPos(TDTestGuide row) =>
        row.maskBubbleOffsetPos == "" ? Vector2.Zero : TDConfigUtils.ParsePoint(row.maskBubbleOffsetPos, ';');
}
