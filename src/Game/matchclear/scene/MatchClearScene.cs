using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>The shaft as the player sees it: a fixed camera and lift, and the board that scrolls up past them.</summary>
[Template(ClearPath.Scene)]
public sealed partial class MatchClearScene : Node
{
    private const int ShaftOrder = -20;
    private const int HaloOrder = -10;
    private const int ShadeOrder = 10;
    private const int EffectOrder = 20;

    /// <summary>Where the top edge of the view lies in the world, which is also where the ground is at the start.</summary>
    private static readonly Vector2 s_viewTop = SlotPosition(0, Map_Col / 2) + new Vector2(0, Grid_Size / 2);
    private static readonly Vector2 s_cameraRest = s_viewTop - new Vector2(0, 2.9f);

    private readonly Lift m_lift;

    public MatchClearScene()
    {
        Cameras = Add(new CameraGroup(new Camera("Camera") { Position = s_cameraRest }));
        Board = Add(new Node("Board") { new Shaft { Position = s_viewTop, SortingOrder = ShaftOrder } });
        m_lift = Add(new Lift(Board) { Position = s_viewTop });
        Add(new Sprite(ClearPath.Art + "shade.png")
        {
            Position = s_viewTop - new Vector2(0, View_Rows * Grid_Size),
            SortingOrder = ShadeOrder,
        });
        Add(BoardEffects.Motes());
    }

    public CameraGroup Cameras { get; }

    /// <summary>The parent of all cells, and the node that scrolls.</summary>
    public Node Board { get; }

    protected override void OnStart()
    {
        // What first appears in the middle of a turn should not hold up that frame.
        foreach (var element in TDElementConfigTable.dataList)
        {
            App.Resource.WarmUp(ClearGridTemplates.PicturePath(element.elementId));
        }

        App.Sound.Preload(BuildingSoundMgr.GetAssetPath(BlastSound));
    }
}
