/*
 * Reads and changes the player's counters in the loaded save tree. An Add method stores a clamped
 * total and hands it to Announce, which marks the tree for writing and fires the change event at
 * once. A Reduce method checks the balance, then goes through the matching Add with a negated
 * amount. Data throws until the load has finished, so none of this can be called earlier.
 */
namespace Game.Main1;

// Coins, diamonds and the player's own stamina and level.
public sealed partial class SaveSystem
{
    private ModulePlayerData Player => Data.playerData;

    public string GetName() => Player.name;

    public int GetCoin() => Player.coinCount;

    public void AddCoin(int coinCount)
    {
        // Sum keeps the total between 0 and int.MaxValue: 5 coins with -8 added become 0, not -3.
        Player.coinCount = Sum(Player.coinCount, coinCount);
        Announce(CoinChangeArgs.Create(Player.coinCount));
    }

    public bool ReduceCoin(int coinCount)
    {
        // Without this check the clamp in Sum would let 30 coins pay a price of 50. An exact
        // balance passes.
        if (Player.coinCount < coinCount)
        {
            return false;
        }

        AddCoin(-coinCount);
        return true;
    }

    public int GetDiamond() => Player.diamondCount;

    public void AddDiamond(int diamondCount)
    {
        Player.diamondCount = Sum(Player.diamondCount, diamondCount);
        Announce(DiamondChangeArgs.Create(Player.diamondCount));
    }

    public bool ReduceDiamond(int diamondCount)
    {
        if (Player.diamondCount < diamondCount)
        {
            return false;
        }

        AddDiamond(-diamondCount);
        return true;
    }

    public int GetStamina() => Player.stamina;

    public void AddStamina(int stamina)
    {
        Player.stamina = Sum(Player.stamina, stamina);
        Announce(StaminaChangeArgs.Create(Player.stamina));
    }

    public bool ReduceStamina(int stamina)
    {
        if (Player.stamina < stamina)
        {
            return false;
        }

        AddStamina(-stamina);
        return true;
    }

    public long GetLastRecoverStaminaTime() => Player.lastRecoverStaminaTime;

    public void RefreshLastRecoverStaminaTime(long recoverTime)
    {
        // No event goes out here, so a listener has to read the new time itself.
        Player.lastRecoverStaminaTime = recoverTime;
        Save();
    }

    public int GetLevel() => Player.level;

    public void AddLevel(int level)
    {
        Player.level = Sum(Player.level, level);
        Announce(LevelChangeArgs.Create(Player.level));
    }
}
