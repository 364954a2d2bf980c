/*
 * Plays a scripted scene of three blows and a finale. The constructor places the nodes, and
 * OnStart starts the Play routine, whose yields set the pace: raise, strike, wait, grow, once for
 * each entry of s_blows. Strike and Grow merely start tweens and particles and return at once, so
 * the waits in Play must leave these time to run. A round takes about 0.4 + 0.1 + 0.5 = 1 second,
 * which leaves the finale some two of the video's five seconds.
 */
using System.Collections;

namespace Game.Main1;

/// <summary>What the rewarded video shows: with each blow of a pickaxe, ore flies to a cottage, until it is a palace.</summary>
public sealed class TownCommercial : Image
{
    private const string LobbyPath = "Assets/Game/UI/BuildingGame/BuildingIcon/lobby{0}.png";
    private const float LobbyScale = 1.5f;
    private const float RaisedAngle = 50;
    private const float StruckAngle = -45;

    private static readonly Vector2 s_rockAt = new(60, -660);
    private static readonly Vector2 s_lobbyAt = new(0, -200);

    private static readonly Emitter s_sparks = new(Particles.Spark) { Speed = (500, 1100), Size = (50, 90), Colors = [Palette.Gold] };

    private static readonly Emitter s_dust =
        new(Particles.Puff) { Radius = (200, 260), Speed = (300, 700), Size = (110, 190), Colors = [Palette.Paper] };

    /// <summary>
    /// One entry per round, in order of play. The level goes into LobbyPath, so 4 needs a picture
    /// named lobby4.png.
    /// </summary>
    private static readonly (string Ore, int LobbyLevel, string Slogan)[] s_blows =
        [("copper_ore", 4, "挖一挖！"), ("gold_ore", 7, "建一建！"), ("star_crystal", 10, "小屋变城堡！")];

    private readonly Sprite m_lobby = new(string.Format(LobbyPath, 1));
    private readonly Icon m_rock = new(Material("stone"), 300);
    private readonly Icon m_pickaxe = new(Icons.Pickaxe, 280) { Pivot = new Vector2(0.2f, 0.1f) };
    private readonly Label m_slogan = new("一把矿镐能做什么？", Styles.OnColor(92));
    private readonly Rays m_rays = new(1500) { Alpha = 0 };

    public TownCommercial() : base("Assets/Game/UI/Screens/fight.png") => this.With(
        m_rays.At(0, 100),
        m_lobby.At(s_lobbyAt.X, s_lobbyAt.Y).Scaled(LobbyScale),
        m_rock.At(s_rockAt.X, s_rockAt.Y),
        m_pickaxe.At(s_rockAt.X - 330, s_rockAt.Y + 70),
        m_slogan.At(0, 680));

    protected override void OnStart()
    {
        // Asks for the later pictures ahead of time, as Grow wants the first of them about a
        // second in.
        foreach (var blow in s_blows)
        {
            App.Resource.WarmUp(string.Format(LobbyPath, blow.LobbyLevel));
        }

        this.StartRoutine(Play());
    }

    private static string Material(string name) => string.Format(Path.MaterialIconPath, name);

    private IEnumerator Play()
    {
        m_slogan.PopIn(0.3f);
        foreach (var (ore, lobbyLevel, slogan) in s_blows)
        {
            yield return Swing(RaisedAngle, 0.4f, Ease.OutQuad);
            yield return Swing(StruckAngle, 0.1f, Ease.InQuad);
            Strike(ore);
            // The last lump sets off after 4 * 0.03 = 0.12 seconds and flies for 0.38, so it lands
            // at 0.5, just as Grow changes the picture. More lumps or a slower flight need a
            // longer wait.
            yield return Routines.Wait(0.5f);
            Grow(lobbyLevel, slogan);
        }

        m_rays.FadeTo(1, 0.3f);
        m_rock.ScaleTo(0, 0.25f).Eased(Ease.InBack);
        m_pickaxe.ScaleTo(0, 0.25f).Eased(Ease.InBack);
        // The delay equals the 0.25 seconds in which rock and pickaxe shrink, so the plaque grows
        // once they are gone.
        Add(new TitlePlaque().At(0, -620).Scaled(0)).ScaleTo(1, 0.4f).Delayed(0.25f).Eased(Ease.OutBack);
        Add(Effects.TownCelebration()).Play();
        App.soundMgr.buildingSoundMgr.PlayWinSound();
    }

    private IEnumerator Swing(float angle, float seconds, Ease ease)
    {
        // Turns from wherever the last swing ended; the wait returned is as long as the tween, so
        // the caller resumes when the pickaxe has arrived.
        m_pickaxe.TweenValue(m_pickaxe.Rotation, angle, seconds, value => m_pickaxe.Rotation = value).Eased(ease);
        return Routines.Wait(seconds);
    }

    private void Strike(string ore)
    {
        App.soundMgr.buildingSoundMgr.PlaySound("dig");
        m_rock.PunchScale(new Vector2(0.2f, -0.2f), 0.3f);
        Burst(s_rockAt + new Vector2(-40, 70), s_sparks);
        for (var i = 0; i < 5; i++)
        {
            var lump = Add(new Icon(Material(ore), 130).At(s_rockAt.X, s_rockAt.Y));
            // For i from 0 to 4 the targets lie at -180, -90, 0, 90 and 180 across the cottage,
            // and the arcs are 260, 370, 480, 260 and 370 high.
            var (target, height) = (s_lobbyAt + new Vector2((i - 2) * 90, 120), 260 + i % 3 * 110);
            lump.TweenValue(0, 1, 0.38f, t =>
            {
                // SinPi is 0 at t = 0 and t = 1 and 1 halfway, so the arc lifts the lump off the
                // straight line without moving its start or its target.
                lump.Position = Vector2.Lerp(s_rockAt, target, t) + new Vector2(0, height * float.SinPi(t));
                lump.Rotation = -200 * t;
            }).Eased(Ease.Linear).Delayed(i * 0.03f).Then(lump.Destroy);
        }
    }

    private void Grow(int lobbyLevel, string slogan)
    {
        m_lobby.Picture = Assets.Picture(string.Format(LobbyPath, lobbyLevel));
        // Starts the new picture squashed, at 1.68 by 1.05, from where the tween springs it back
        // to 1.5 both ways.
        m_lobby.Scale = new Vector2(1.12f, 0.7f) * LobbyScale;
        m_lobby.ScaleTo(LobbyScale, 0.35f).Eased(Ease.OutBack);
        m_slogan.Text = slogan;
        m_slogan.PopIn(0.5f);
        Burst(s_lobbyAt, s_dust);
    }

    /// <summary>
    /// The with expression works on a copy, so the shared spark and dust emitters keep their own
    /// settings.
    /// </summary>
    private void Burst(Vector2 at, Emitter emitter) =>
        Add(new ParticleEffect(emitter with { Burst = 14, Life = (0.3f, 0.5f), Drag = 4 }) { Position = at, DestroysItself = true }).Play();
}
