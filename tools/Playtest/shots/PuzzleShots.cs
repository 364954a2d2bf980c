/*
 * Plays the puzzle on boards laid out by hand, then digs on until a monster shows and the strength
 * runs out. Each laid turn is finished before the next board is laid.
 */
namespace Brackmoor.Playtest;

/// <summary>The digging puzzle, from its first board to the end of the strength.</summary>
public sealed class PuzzleShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        var digger = new Digger(player);
        player.EnterScene(Scenes.MATCHCLEAR_GAME);
        album.Add("puzzle/start");

        digger.Lay("esogsre eccceso sgcccre oecsgoe sseeorg egsocse");
        digger.Touch(2, 3);
        AddAfter(0.1, "waves");
        AddAfter(0.22, "bomb-made");
        digger.FinishTurn();

        // The five B's form a plus around column 3 of row 3, counted from zero, which is the cell
        // touched next.
        digger.Lay("e.....e es..eso sgcB.re oeBBBoe sseBorg egsocse");
        digger.Touch(3, 3);
        AddAfter(0.12, "bombs-chained");
        digger.FinishTurn();

        // The condition does the digging; it stops once an M is in view or no dig succeeds.
        while (!digger.View.Contains('M') && digger.DigHighest())
        {
        }

        AddAfter(0.1, "monster");

        while (digger.DigHighest())
        {
        }

        AddAfter(1, "exhausted");
        player.Tap("PauseBtn");
        album.Add("puzzle/pause");

        void AddAfter(double seconds, string name)
        {
            player.Wait(seconds);
            album.Add("puzzle/" + name);
        }
    }
}
