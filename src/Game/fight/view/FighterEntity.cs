using System.Collections;

namespace Game.Main1;

/// <summary>What is seen of a fighter: its figure, which follows its position, under a bar of its HP.</summary>
public abstract class FighterEntity : EntityLogic
{
    private const float BarGap = 0.12f;
    private const float FlinchSeconds = 0.25f;

    private static readonly Color s_hurtTint = Color.Hex(0xff8a7a);

    private readonly Subscriptions m_events = new();
    private readonly Skeleton m_skeleton = new();
    private readonly WorldCanvas m_canvas = new();
    private readonly Label m_hpText = new("", Styles.OnColor(28));
    private readonly Bar m_hpSlider;
    private readonly LogicAnimationBase m_logicAnimator;
    private readonly Look m_look;
    private DataPlayer? m_dataPlayer;

    protected FighterEntity(Look look, Func<Skeleton, LogicAnimationBase> makeAnimator)
    {
        (m_look, m_logicAnimator) = (look, makeAnimator(m_skeleton));
        m_hpSlider = m_canvas.Add(new Bar(look.BarSize.X, look.BarSize.Y, look.BarFill, m_hpText));
        this.With(m_skeleton, m_canvas).Add(m_logicAnimator);
    }

    protected abstract bool KeepsBarWhenDead { get; }

    protected void Present(DataPlayer fighter, string skeletonName, string controllerName)
    {
        m_dataPlayer = fighter;
        fighter.OnPositionChangeAction += OnPositionChangeCallBack;
        OnPositionChangeCallBack();
        SortingOrder = fighter.orderLayer;
        (m_hpSlider.MaxValue, m_skeleton.Tint) = (fighter.GetHp(), Color.White);
        ShowHp(fighter.GetHp());
        m_events.On<AttrValueChangeArgs>(OnAttrValueChangeCallBack);
        this.StartRoutine(LoadFigure(fighter, skeletonName, controllerName));
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        m_events.Clear();
        m_dataPlayer?.OnPositionChangeAction -= OnPositionChangeCallBack;
        m_dataPlayer = null;
    }

    private IEnumerator LoadFigure(DataPlayer fighter, string skeletonName, string controllerName)
    {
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
        OnPositionChangeCallBack();

        void Load(string pathFormat, string name, Action<object?> keep)
        {
            if (name.Length > 0)
            {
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
        if (m_dataPlayer is { } fighter)
        {
            Position = fighter.ShownPosition;
            UpdateFaceDir(fighter.faceDir.X);
        }
    }

    // Figures are drawn facing left. Only the figure is mirrored, never the number on its bar.
    private void UpdateFaceDir(float facing)
    {
        var height = (m_skeleton.Rig?.Bounds.Max.Y ?? 0) * m_look.Scale / Screen.PixelsPerUnit;
        m_skeleton.At(-facing * m_look.SetBack, 0).Scale = new Vector2(-facing, 1) * m_look.Scale;

        // Over the back of a long figure, clear of the miners who stand behind its head.
        m_canvas.At(1.45f * m_skeleton.Position.X, height + BarGap);
    }

    private void OnAttrValueChangeCallBack(AttrValueChangeArgs e)
    {
        if (e.dataPlayer != m_dataPlayer || e.attrType != EAttrType.HP)
        {
            return;
        }

        if (e.resultValue < m_hpSlider.Value)
        {
            m_skeleton.KillTweens();
            m_skeleton.TweenValue(0, 1, FlinchSeconds, share => m_skeleton.Tint = Color.Lerp(s_hurtTint, Color.White, share));
        }

        ShowHp(e.resultValue);
    }

    private void ShowHp(float hp) => (m_hpSlider.Value, m_hpText.Text, m_hpSlider.Active) = (hp, hp.ToString(), hp > 0 || KeepsBarWhenDead);

    /// <param name="SetBack">How far the figure's middle lies behind the fighter's position, from which ranges are measured.</param>
    protected readonly record struct Look(float Scale, float SetBack, Vector2 BarSize, string BarFill);
}
