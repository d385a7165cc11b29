using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Progression;

/// <summary>
/// Gold paid through the coin effect: the amount is kept pending in the player record and saved before the coins
/// fly, and credited when they land, or at the next start when the game stops first. Rewards pending at once add up.
/// </summary>
public static class CoinReward
{
    public const int COIN_NUMBER = 10;

    /// <summary>Keeps <paramref name="gold"/> pending, saves, and flies the coins that credit it.</summary>
    public static void Pay(int gold)
    {
        if (gold <= 0) return;
        Pool.Get<Data.PlayerSecret>()!.AddPendingGold(gold);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Fly(gold);
    }

    /// <summary>Flies the coins that credit <paramref name="gold"/> already kept pending.</summary>
    public static void Fly(int gold)
    {
        if (gold <= 0) return;
        Pool.Get<EffectCoinGroup>()!.ShowEffect(gold, COIN_NUMBER);
    }
}
