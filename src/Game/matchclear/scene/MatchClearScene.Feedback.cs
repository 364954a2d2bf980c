/*
 * Turns the events of a turn into particles, camera shakes, sounds and the miner's clips. Effects
 * go through Play, which hangs them under Board so that they scroll along with the cells. Shake
 * moves the camera instead, so it leaves the board's own scrolling position alone.
 */
namespace Game.Main1;

// What is seen and heard of a turn. Positions are those of the board.
public sealed partial class MatchClearScene
{
    private const string BlastSound = "blast";

    private static BuildingSoundMgr Sound => App.soundMgr.buildingSoundMgr;

    public void Break(ClearGridBase cell)
    {
        var isBomb = cell.Type == EClearGridType.Boom;
        Play(isBomb ? BoardEffects.Blast() : BoardEffects.Crumble(cell.Data.id), cell.Position);
        if (isBomb)
        {
            Shake(0.22f);
            Sound.PlaySound(BlastSound);
        }
        else if (cell == ClearController.S.curSelecteddGrid)
        {
            // The cells of a group break one by one, but only the tapped one gets here, so a tap
            // gives a single swing and dig sound.
            m_lift.Perform("mining");
            Sound.PlaySound("dig");
        }
    }

    /// <summary>Tosses up the item that the cell yields, if it yields one.</summary>
    public void ShowGain(ClearGridBase cell)
    {
        if (TDItemConfigTable.Find(cell.Data.m_Td.diggedItemId) is { } item)
        {
            // Play has set the order to 20, so this makes it 21 and the item shows over the
            // crumbling cell.
            Play(BoardEffects.Gain(string.Format(Path.MaterialIconPath, item.itemRes)), cell.Position).SortingOrder++;
        }
    }

    public void Land(Vector2 at) => Play(BoardEffects.LandingDust(), at);

    public void Puff(Vector2 at) => Play(BoardEffects.Puff(), at);

    public void RevealBomb(Vector2 at)
    {
        Reveal(at, Palette.Gold);
        m_lift.Perform("cheer");
        Sound.PlayRewardSound();
    }

    public void RevealMonster(Vector2 at)
    {
        Reveal(at, Color.Hex(0xFF4A5E));
        Shake(0.14f);
    }

    private void Reveal(Vector2 at, Color color)
    {
        // This must follow Play, which sets every effect to EffectOrder; at -10 the halo lies just
        // over the shaft.
        Play(BoardEffects.Halo(color), at).SortingOrder = HaloOrder;
        Play(BoardEffects.Reveal(color), at);
    }

    private ParticleEffect Play(ParticleEffect effect, Vector2 at)
    {
        (effect.Position, effect.SortingOrder, effect.PlaysOnEnable, effect.DestroysItself) = (at, EffectOrder, true, true);
        return Board.Add(effect);
    }

    private void Shake(float distance)
    {
        var camera = Cameras.Camera3D;
        // A shake cut short leaves the camera off its place. Without the reset the next one would
        // start from there, and the view would drift.
        camera.KillTweens();
        camera.Position = s_cameraRest;
        camera.PunchPosition(new Vector2(0, distance), 0.35f, swings: 5);
    }
}
