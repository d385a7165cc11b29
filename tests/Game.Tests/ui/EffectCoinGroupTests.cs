/*
 * Checks the coin burst that pays gold and then asks for a save. The constructor builds a canvas,
 * a coin group and a hidden coin template, and routes payments into m_Paid; the tests start
 * effects, step the clock and compare payments, save events and the group's coin list. Payment and
 * save are separate moments, so the length of each step matters.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class EffectCoinGroupTests : IDisposable
{
    private readonly UIFixture m_Ui = new();
    private readonly EffectCoinGroup m_Coins;
    /// <summary>
    /// Records one entry per payment in order, so an empty list means nothing was paid yet, while a
    /// single 0 means a payment of zero took place.
    /// </summary>
    private readonly List<int> m_Paid = new();

    public void Dispose() => m_Ui.Dispose();

    public EffectCoinGroupTests()
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = SceneObject.Create<RectTransform>(nameof(EffectCoinGroup), canvas.Transform);
        m_Coins = holder.AddComponent<EffectCoinGroup>();
        var coin = SceneObject.Create<RectTransform>("Coin", holder.Transform);
        coin.AddComponent<Image>();
        coin.SetActive(false);
        m_Coins.coinTemplate = coin;
        m_Coins.spawnRadius = 50f;
        m_Coins.actionAddGold = m_Paid.Add;
        m_Ui.AddRoot();
    }

    /// <summary>
    /// Counted afresh from the recorded events on each read.
    /// </summary>
    private int Saves => m_Ui.Events.Count(name => name == EventList.SAVE_DATA);

    [Fact]
    public void Ten_coins_burst_fly_and_pay_when_the_first_lands_then_save_when_the_last_has_landed()
    {
        var to = new Vector3(300f, 800f, 0f);

        m_Coins.ShowEffect(120, 10, Vector3.Zero, to);
        // Timeline: nothing is paid at 0.6 s, the whole 120 is paid once by 0.7 s, and the save
        // follows by 0.9 s. Changing the flight times means moving these steps too.
        m_Ui.Step(0.6);
        Assert.Empty(m_Paid);
        Assert.Equal(10, m_Coins.m_ListCoin.Count(coin => coin.SceneObject.ActiveSelf));
        m_Ui.Step(0.1);
        Assert.Equal([120], m_Paid);
        Assert.Equal(0, Saves);
        m_Ui.Step(0.2);

        Assert.Equal(1, Saves);
        Assert.All(m_Coins.m_ListCoin, coin => Assert.False(coin.SceneObject.ActiveSelf));
        Assert.All(m_Coins.m_ListCoin, coin => Assert.Equal(to, coin.Position));
    }

    [Fact]
    public void A_second_effect_before_the_first_landed_pays_both_amounts()
    {
        m_Coins.ShowEffect(100, 10, Vector3.Zero, Vector3.One);
        // At 0.3 s no coin has landed, so the second effect overlaps the first. Both amounts are
        // still paid, in order, but they share one save.
        m_Ui.Step(0.3);

        m_Coins.ShowEffect(40, 10, Vector3.Zero, Vector3.One);
        m_Ui.Step(1f);

        Assert.Equal([100, 40], m_Paid);
        Assert.Equal(1, Saves);
    }

    [Fact]
    public void An_effect_of_nothing_flies_pays_nothing_and_still_saves()
    {
        m_Coins.ShowEffect(0, 10, Vector3.Zero, Vector3.One);
        m_Ui.Step(1f);

        Assert.Equal([0], m_Paid);
        Assert.Equal(1, Saves);
        Assert.Equal(10, m_Coins.m_ListCoin.Count);
    }

    [Fact]
    public void The_coins_are_made_once_and_reused_by_the_next_effect()
    {
        m_Coins.ShowEffect(1, 10, Vector3.Zero, Vector3.One);
        // Copied with ToList, because comparing the live list with itself would pass even if coins
        // were added or replaced.
        var first = m_Coins.m_ListCoin.ToList();
        m_Ui.Step(1f);

        // Asking for four coins after ten must leave the list of ten unchanged.
        m_Coins.ShowEffect(1, 4, Vector3.Zero, Vector3.One);

        Assert.Equal(first, m_Coins.m_ListCoin);
    }
}
