namespace Game.Main1;

/// <summary>The steps that the town's code starts; the table chains all others to these.</summary>
public static class GuideSteps
{
    public const int Welcome = 100;
    public const int FirstOrder = 801;
    public const int FirstMonster = 901;
    public const int FirstWin = 1101;
    public const int Warehouse = 1501;
    public const int Church = 1701;
}
