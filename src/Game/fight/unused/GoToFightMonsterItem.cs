namespace Game.Main1;

/// <summary>A list cell with room for a monster's icon, which no panel uses.</summary>
public sealed class GoToFightMonsterItem : InfinityBaseItem
{
    public GoToFightMonsterItem() => this.Sized(128, 128).Add(new Icon(128));

    public void SetData(int monsterID)
    {
    }
}
