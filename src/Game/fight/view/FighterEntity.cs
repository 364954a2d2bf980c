/*
 * Ties a figure and an HP bar to a DataPlayer. Present binds the fighter, sets its place, facing
 * and HP without a slide, then starts the routine that loads the figure, which stays inactive
 * until its requests are answered. From then on the fighter's position callback moves the entity
 * and turns the figure, while HP events move the bar and tint the figure on a loss. OnHide undoes
 * both subscriptions, so it has to run before the same entity presents another fighter.
 */
using System.Collections;

namespace Game.Main1;

/// <summary>What is seen of a fighter: its figure, which follows its position, and a bar of its HP.</summary>
public abstract class FighterEntity : EntityLogic
{
    private const float FlinchSeconds = 0.25f;
    private const float TurnSeconds = 0.3f;

    private static readonly Color s_hurtTint = Color.Hex(0xff9d8e);

    private readonly Skeleton m_skeleton = new();
    private readonly LogicAnimationBase m_logicAnimator;
    private readonly float m_scale;
    private readonly float m_setBack;
    private DataPlayer? m_dataPlayer;
    /// <summary>
    /// The facing last drawn; a difference from the fighter's faceDir.X is what starts a turn.
    /// </summary>
    private float m_facing;

    /// <param name="setBack">How far the figure's middle lies behind the fighter's position, from which ranges are measured.</param>
    protected FighterEntity(float scale, float setBack, HpBar bar, Func<Skeleton, LogicAnimationBase> makeAnimator)
    {
        (m_scale, m_setBack, HpSlider, m_logicAnimator) = (scale, setBack, bar, makeAnimator(m_skeleton));
        this.With(Body.With(m_skeleton)).Add(m_logicAnimator);
    }

    /// <summary>The figure and whatever moves with it.</summary>
    protected Node Body { get; } = new();

    protected HpBar HpSlider { get; }

    /// <summary>What the entity listens to until it is hidden.</summary>
    protected Subscriptions Events { get; } = new();

    protected void Present(DataPlayer fighter, string skeletonName, string controllerName)
    {
        m_dataPlayer = fighter;
        fighter.OnPositionChangeAction += OnPositionChangeCallBack;
        // Goes before the position callback, which then finds the facing unchanged and does not
        // slide the figure over from its previous place.
        UpdateFaceDir(fighter);
        OnPositionChangeCallBack();
        UpdateOrderLayerByPos(fighter);
        m_skeleton.Tint = Color.White;
        HpSlider.Reset(fighter.GetHp());
        OnHpShown(fighter.GetHp());
        Events.On<AttrValueChangeArgs>(OnAttrValueChangeCallBack);
        this.StartRoutine(LoadFigure(fighter, skeletonName, controllerName));
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        Events.Clear();
        m_dataPlayer?.OnPositionChangeAction -= OnPositionChangeCallBack;
        m_dataPlayer = null;
    }

    protected virtual void OnFigureLoaded(Rig rig)
    {
    }

    protected virtual void OnMoved()
    {
    }

    protected virtual void OnHpShown(float hp)
    {
    }

    private IEnumerator LoadFigure(DataPlayer fighter, string skeletonName, string controllerName)
    {
        // An inactive skeleton also holds back LogicAnimationBase.OnUpdateAnim, so no hit falls
        // before the figure is there.
        m_skeleton.Active = false;
        (ClipSet? clips, Rig? rig, var pending) = (null, null, 0);
        Load(Path.MinerSpineAnimatorControllerPath, controllerName, asset => clips = asset as ClipSet);
        Load(Path.MinerSpinePath, skeletonName, asset => rig = asset as Rig);
        while (pending > 0)
        {
            yield return null;
        }

        (m_skeleton.Clips, m_skeleton.Rig, m_skeleton.Active) = (clips, rig, true);
        m_skeleton.Play(PlayerStateRunToGame.RunClip);
        m_logicAnimator.OnInit(fighter);
        if (rig is not null)
        {
            OnFigureLoaded(rig);
        }

        void Load(string pathFormat, string name, Action<object?> keep)
        {
            if (name.Length > 0)
            {
                // Counted before the request, so that the balance holds even if the callback comes
                // at once. An empty name asks for nothing and leaves its part null.
                pending++;
                App.spriteManager.LoadAssetsByPath(string.Format(pathFormat, name), asset =>
                {
                    keep(asset);
                    pending--;
                });
            }
        }
    }

    private void OnPositionChangeCallBack()
    {
        if (m_dataPlayer is not { } fighter)
        {
            return;
        }

        // Where the figure is drawn now, taken before Position changes. With a set-back of 0.5 and
        // a fighter at x = 3 turning from 1 to -1, this is 2.5; Body then starts at 2.5 - 3 = -0.5
        // and slides to its new rest at 0.5.
        var drawnAt = Position + Body.Position;
        Position = fighter.ShownPosition;
        OnMoved();
        if (fighter.faceDir.X != m_facing)
        {
            // Turning round puts the figure on the other side of its position; it slides there instead of jumping.
            UpdateFaceDir(fighter);
            var rest = Body.Position;
            Body.Position = drawnAt - Position;
            Body.MoveTo(rest, TurnSeconds);
        }
    }

    // Figures are drawn facing left. Only the figure is mirrored, never the number on its bar.
    private void UpdateFaceDir(DataPlayer fighter)
    {
        m_facing = fighter.faceDir.X;
        m_skeleton.Scale = new Vector2(-m_facing, 1) * m_scale;
        // A slide still running from an earlier turn would pull Body away from the new rest.
        Body.KillTweens();
        Body.At(-m_facing * m_setBack, 0);
    }

    private void UpdateOrderLayerByPos(DataPlayer fighter) => SortingOrder = fighter.orderLayer;

    private void OnAttrValueChangeCallBack(AttrValueChangeArgs e)
    {
        if (e.dataPlayer != m_dataPlayer || e.attrType != EAttrType.HP)
        {
            return;
        }

        // Compared before Show overwrites Hp: a fall from 80 to 65 flinches, a rise does not.
        if (e.resultValue < HpSlider.Hp)
        {
            m_skeleton.KillTweens();
            m_skeleton.TweenValue(0, 1, FlinchSeconds, share => m_skeleton.Tint = Color.Lerp(s_hurtTint, Color.White, share));
        }

        HpSlider.Show(e.resultValue);
        OnHpShown(e.resultValue);
    }
}
