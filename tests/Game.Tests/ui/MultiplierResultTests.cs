/*
 * Checks the multiplied-gold offer on the win and the lose result screens, which share the same
 * rules and so run through the same tests. Showing a screen makes the gold pending; then either an
 * advert answer pays it multiplied by what the needle reads, or No Thanks pays it plain, and the
 * mystery gift follows. Variant picks the screen with its offer, StandNeedle fixes the reading,
 * and Watched gives the advert's answer without an advert service.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class MultiplierResultTests
{
    /// <summary>
    /// 25 gold at x1.5 is 37.5, cut to 37.
    /// </summary>
    private const string GET_37 = "GET <size=100><sprite index=0></size> 37";

    private static (ScreenLevelResult Screen, MultiplierOffer Offer) Variant(ResultFixture f, bool isWin) =>
        isWin ? (f.WinMystery, f.WinMystery.multiplier) : (f.LoseMystery, f.LoseMystery.multiplier);

    /// <summary>The needle stood at <paramref name="degrees"/> and read there, as its swing reads it at every step.</summary>
    private static void StandNeedle(MultiplierOffer offer, float degrees)
    {
        // The swing is stopped first, or the next step would move the needle off the angle set
        // here.
        offer.StopNeedle();
        offer.centerMultiplier!.LocalRotation = degrees;
        offer.OnUpdateMultipiler();
    }

    /// <summary>
    /// Answers with the number of the request that is current now. A test that wants a late answer
    /// keeps an older number instead.
    /// </summary>
    private static void Watched(ScreenLevelResult screen) => screen.OnRewardAdvertAnswer(screen.CurrentAdvertRequest, isWatched: true);

    [Theory]
    [InlineData(true, 0.8, "25")]
    [InlineData(false, 2.3, "x25")]
    public void The_needle_swings_from_show_and_offers_the_gold_under_it_while_the_reward_is_pending(bool isWin, double seconds, string reward)
    {
        using var f = new ResultFixture(goldReward: 25);
        var (screen, _) = Variant(f, isWin);

        f.Show(screen);
        // Showing the screen only makes the gold pending; the balance stays at 0 until the player
        // chooses.
        Assert.Equal((0, 25), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        f.Ui.Step(seconds);

        // Either end of the swing reads x1.5.
        Assert.Equal(GET_37, screen.goldAddTextX2!.Text);
        Assert.Equal(reward, screen.goldAddText!.Text);
        Assert.True(screen.btnX2!.SceneObject.ActiveSelf && screen.btnNoThank!.SceneObject.ActiveSelf);
        Assert.Equal(0, f.Ui.Player.pendingAddKeyNew);
    }

    /// <summary>
    /// The paid sums are 25 times 3, 2 and 1.5, the last cut from 37.5 to 37. The angles sit on
    /// both sides of the band edges, so 5 still pays 75 and 5.1 pays 50.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 75)]
    [InlineData(false, 0f, 75)]
    [InlineData(true, 5f, 75)]
    [InlineData(false, -5f, 75)]
    [InlineData(true, 5.1f, 50)]
    [InlineData(false, -16.5f, 50)]
    [InlineData(true, 16.6f, 37)]
    [InlineData(false, 27f, 37)]
    [InlineData(true, -27f, 37)]
    public void A_watched_advert_pays_the_gold_under_the_needle_through_the_coins_and_the_mystery_gift_follows_after_1_2_seconds(bool isWin, float degrees, int paid)
    {
        using var f = new ResultFixture(goldReward: 25);
        var (screen, offer) = Variant(f, isWin);
        f.Show(screen);
        f.Ui.Step(2);
        StandNeedle(offer, degrees);

        Watched(screen);
        // 1.1 seconds is just short of the 1.2 second delay and the next 0.2 passes it, so the
        // gift is caught both before and after it is due.
        f.Ui.Step(1.1);
        Assert.False(f.MysteryGift.IsShow);
        f.Ui.Step(0.2);

        Assert.Equal((paid, 0), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.goldAddText!.Text);
        Assert.True(f.MysteryGift.IsShow);
        Assert.False(screen.IsShow);
        Assert.Equal(0, f.Ui.Player.totalKeys);
        // This path leads to the mystery gift, so neither the level-end advert event nor the chest
        // event may be raised.
        Assert.Equal(0, f.Count(EventList.GamePlay.END_LEVEL_ADS) + f.Count(EventList.GamePlay.OPEN_CHEST));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_multiplied_gold_is_pending_in_the_first_save_after_the_advert_on_both_screens(bool isWin)
    {
        using var f = new ResultFixture(goldReward: 25);
        var (screen, offer) = Variant(f, isWin);
        f.Show(screen);
        f.Ui.Step(2);
        StandNeedle(offer, 0f);
        var pendingSaved = new List<int>();
        // The probe notes the pending gold at the very moment of each save. Reading it after the
        // call would not show what the first save held.
        f.Ui.World.FindFirst<Probe>()!.OnEvent = (_, name) =>
        {
            if (name == EventList.SAVE_DATA) pendingSaved.Add(f.Ui.Player.pendingAddGold);
        };

        // No frames are stepped afterwards, so the coins have had no time to land and the 75,
        // which is 25 at x3, must still be pending.
        Watched(screen);

        // A game stopped before the coins land pays the multiplied gold at its next start.
        Assert.Equal(75, pendingSaved.First());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_Thanks_pays_the_plain_gold_once_shows_the_mystery_gift_at_once_and_a_late_advert_answer_pays_nothing(bool isWin)
    {
        using var f = new ResultFixture(goldReward: 25);
        var (screen, offer) = Variant(f, isWin);
        f.Show(screen);
        f.Ui.Step(2);
        // Kept before No Thanks is pressed, so that the answer below belongs to the request that
        // was open at that time.
        int request = screen.CurrentAdvertRequest;

        screen.OnNoThankClick();
        Assert.True(f.MysteryGift.IsShow);
        // A second press on the same screen must not pay again: the total below stays 25, not 50.
        screen.OnNoThankClick();
        screen.OnRewardAdvertAnswer(request, isWatched: true);
        f.Ui.Step(2);

        // The late answer claims a watched advert, yet neither the balance nor the pending gold
        // moves.
        Assert.Equal((25, 0), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        Assert.Equal((0, 0), (f.Ui.Player.totalKeys, f.Ui.Player.pendingAddKeyNew));
        Assert.Equal(0, f.Count(EventList.GamePlay.END_LEVEL_ADS) + f.Count(EventList.GamePlay.OPEN_CHEST));
        if (isWin) Assert.Equal(0f, offer.centerMultiplier!.LocalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_loaded_advert_Get_changes_nothing_and_the_needle_swings_on(bool isWin)
    {
        using var f = new ResultFixture(goldReward: 25);
        var (screen, offer) = Variant(f, isWin);
        f.Show(screen);
        f.Ui.Step(2);
        // This hub is given no advert, so Get has nothing to play.
        new SceneObject("hub").AddComponent<ServicesController>().LocateController();

        offer.OnGetClick();
        // The angle right after the press is compared with the one 0.2 seconds later; a needle
        // stopped by the press would give the same value twice.
        float tapped = offer.centerMultiplier!.LocalRotation;
        f.Ui.Step(0.2);

        Assert.NotEqual(tapped, offer.centerMultiplier.LocalRotation);
        Assert.Equal((0, 25), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        // Both buttons must still work, since the player has yet to choose and the gold is still
        // pending.
        Assert.True(screen.btnX2!.IsInteractable && screen.btnNoThank!.IsInteractable);
        Assert.True(screen.IsShow);
    }
}
