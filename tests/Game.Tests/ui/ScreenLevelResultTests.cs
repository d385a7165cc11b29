/*
 * Follows the win and lose screens from the reveal to the hand-over to the advert or the chest,
 * and checks that the reward is paid exactly once. Showing a screen stores the reward as pending
 * and saves it; continuing moves it into the player's gold, and a watched advert doubles it first.
 * Most tests step past the reveal before they act, then compare gold with pending gold, because a
 * sum left in both or in neither would be paid twice or lost. Timings are checked by stepping to
 * just before and just after the expected moment.
 */
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenLevelResultTests
{
    /// <summary>
    /// Lets one theory cover both screens, whose rules match while their timings differ.
    /// </summary>
    private static ScreenLevelResult Screen(ResultFixture f, bool isWin) => isWin ? f.Win : f.Lose;

    [Theory]
    [InlineData(true, false, 3.9)]
    [InlineData(true, true, 3.4)]
    [InlineData(false, false, 1.9)]
    [InlineData(false, true, 1.6)]
    public void No_Thanks_comes_after_the_reveal_s_steps_and_the_doubling_offer_one_step_before_it(bool isWin, bool isFast, double seconds)
    {
        using var f = new ResultFixture();
        f.Ui.Game.isFastNoThank = isFast;
        var screen = Screen(f, isWin);

        f.Show(screen);
        // Stops 0.05 s short and then steps 0.1 s: for 3.9 the button is absent at 3.85 s and
        // present at 3.95 s. In the normal run the doubling offer is already there at the first
        // check; in the fast run it isn't.
        f.Ui.Step(seconds - 0.05);
        Assert.False(screen.btnNoThank!.SceneObject.ActiveSelf);
        Assert.Equal(!isFast, screen.btnX2!.SceneObject.ActiveSelf);
        f.Ui.Step(0.1);

        Assert.True(screen.btnNoThank.SceneObject.ActiveSelf);
        Assert.True(screen.btnX2.SceneObject.ActiveSelf);
        Assert.Equal("Get 50 <size=100><sprite index=0></size>", screen.goldAddTextX2!.Text);
    }

    [Theory]
    [InlineData(true, 2.1, 0.5)]
    [InlineData(false, 1.0, 0.3)]
    public void The_reward_counts_up_in_whole_numbers_and_ends_on_the_match_s_gold(bool isWin, double countStart, double step)
    {
        using var f = new ResultFixture(goldReward: 25);
        var screen = Screen(f, isWin);

        f.Show(screen);
        // Lands in the middle of the count. For a win that is 2.1 + 0.25 = 2.35 s, and the next
        // step reaches 2.85 s, past the end at 2.6 s.
        f.Ui.Step(countStart + step / 2);
        string halfway = screen.goldAddText!.Text;
        f.Ui.Step(step);

        // Accepts 1 to 24 only, so a fraction, a count not yet started and one already finished
        // all fail.
        Assert.Matches("^x([1-9]|1[0-9]|2[0-4])$", halfway);
        Assert.Equal("x25", screen.goldAddText.Text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void At_show_the_gold_and_the_win_s_key_are_stored_as_pending_and_saved_before_anything_is_paid(bool isWin, int key)
    {
        using var f = new ResultFixture(goldReward: 25);
        f.Ui.Player.gold = 100;

        f.Show(Screen(f, isWin));

        // Gold is still 100 while the 25 waits as pending, so quitting at this point doesn't lose
        // the reward. Only a win adds a key.
        Assert.Equal((100, 25, key), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold, f.Ui.Player.pendingAddKeyNew));
        Assert.Equal(1, f.Count(EventList.SAVE_DATA));
    }

    [Theory]
    [InlineData(0, 1.0 + 0.4, EventList.GamePlay.END_LEVEL_ADS)]
    [InlineData(2, 0.6 + 0.4 + 1.0, EventList.GamePlay.OPEN_CHEST)]
    [InlineData(3, 1.0, EventList.GamePlay.OPEN_CHEST)]
    public void A_win_pays_the_gold_and_a_key_and_a_second_after_the_key_lands_opens_the_chest_once_three_are_held(
        int keysHeld, double handOver, string next)
    {
        using var f = new ResultFixture(goldReward: 25);
        (f.Ui.Player.gold, f.Ui.Player.totalKeys) = (100, keysHeld);
        f.Show(f.Win);
        f.Ui.Step(4);

        f.Win.OnNoThankClick();
        // Stops 0.1 s before the hand-over. The payment must be complete by then, though the next
        // event hasn't been raised.
        f.Ui.Step(handOver - 0.1);
        Assert.Equal(0, f.Count(next));
        // Keys stop at three: 2 held gives 3, and 3 held stays 3 with the pending key still
        // cleared.
        Assert.Equal((125, 0, Math.Min(3, keysHeld + 1), 0), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold, f.Ui.Player.totalKeys, f.Ui.Player.pendingAddKeyNew));
        Assert.All(f.Win.listKeys.Take(Math.Min(3, keysHeld + 1)), slot => Assert.Same(f.KeyOn, slot.Sprite));
        f.Ui.Step(0.2);

        Assert.Equal(1, f.Count(next));
    }

    [Fact]
    public void Without_chests_a_win_leaves_its_key_pending_for_the_next_start_and_goes_to_the_advert_a_second_later()
    {
        using var f = new ResultFixture(goldReward: 25);
        // With chests off the key has nowhere to go: the total stays at 2 and the key stays
        // pending, while the gold is paid as usual.
        f.Ui.Game.isRemoveChest = true;
        f.Ui.Player.totalKeys = 2;
        f.Show(f.Win);
        f.Ui.Step(4);
        Assert.False(f.Win.keyObj!.ActiveSelf);

        f.Win.OnNoThankClick();
        f.Ui.Step(1.1);

        Assert.Equal((2, 1, 25), (f.Ui.Player.totalKeys, f.Ui.Player.pendingAddKeyNew, f.Ui.Player.gold));
        Assert.Equal(1, f.Count(EventList.GamePlay.END_LEVEL_ADS));
        Assert.Equal(0, f.Count(EventList.GamePlay.OPEN_CHEST));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_continue_pays_nothing_more_and_raises_the_end_of_level_advert_once(bool isWin)
    {
        using var f = new ResultFixture(goldReward: 25);
        var screen = Screen(f, isWin);
        f.Show(screen);
        f.Ui.Step(4);

        screen.OnNoThankClick();
        // Continues again straight away, and once more 0.3 s later during the hand-over. Neither
        // call may add to the 25 or raise a second advert event.
        screen.NextState();
        f.Ui.Step(0.3);
        screen.NextState();
        f.Ui.Step(3);

        Assert.Equal((25, 0), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        Assert.Equal(1, f.Count(EventList.GamePlay.END_LEVEL_ADS));
    }

    [Theory]
    [InlineData(true, 0.25)]
    [InlineData(false, 0.15)]
    public void A_watched_advert_doubles_the_reward_saves_the_doubled_amount_at_once_and_pays_it(bool isWin, double countTime)
    {
        using var f = new ResultFixture(goldReward: 25);
        var screen = Screen(f, isWin);
        f.Show(screen);
        f.Ui.Step(4);
        var pendingSaved = new List<int>();
        // Hooked up after the show, so the save made there isn't recorded and the first entry
        // belongs to the advert.
        f.Ui.World.FindFirst<Probe>()!.OnEvent = (_, name) =>
        {
            if (name == EventList.SAVE_DATA) pendingSaved.Add(f.Ui.Player.pendingAddGold);
        };

        screen.OnRewardAdvertAnswer(screen.CurrentAdvertRequest, isWatched: true);

        // The first save after the advert already holds the doubled amount, so a stop now pays the double.
        Assert.Equal(50, pendingSaved.First());
        f.Ui.Step(countTime - 0.05);
        // The label counts on from 25 to 50, so partway through it must read between 26 and 49.
        Assert.Matches("^x(2[6-9]|[34][0-9])$", screen.goldAddText!.Text);
        f.Ui.Step(3);
        Assert.Equal("x50", screen.goldAddText.Text);
        Assert.Equal((50, 0), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_answering_after_the_screen_continued_pays_nothing_and_leaves_nothing_pending(bool isWin)
    {
        using var f = new ResultFixture(goldReward: 25);
        var screen = Screen(f, isWin);
        f.Show(screen);
        f.Ui.Step(4);
        // Kept from before the continue, so the late answer carries the number of a request that
        // was real when it was made.
        int request = screen.CurrentAdvertRequest;

        screen.OnNoThankClick();
        f.Ui.Step(3);
        screen.OnRewardAdvertAnswer(request, isWatched: true);
        f.Ui.Step(3);

        Assert.Equal((25, 0), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        Assert.Equal(1, f.Count(EventList.GamePlay.END_LEVEL_ADS));
    }

    [Fact]
    public void An_advert_answering_after_the_screen_hid_leaves_the_plain_reward_pending_for_the_next_start()
    {
        using var f = new ResultFixture(goldReward: 25);
        f.Show(f.Lose);
        f.Ui.Step(2);
        int request = f.Lose.CurrentAdvertRequest;

        // Hidden without continuing, so nothing has been paid. The answer must neither double the
        // pending 25 nor raise the advert event.
        f.Group.HideScreen(f.Lose, false);
        f.Lose.OnRewardAdvertAnswer(request, isWatched: true);
        f.Ui.Step(2);

        Assert.Equal((0, 25), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        Assert.Equal(0, f.Count(EventList.GamePlay.END_LEVEL_ADS));
    }

    [Fact]
    public void A_skipped_advert_changes_nothing_and_both_buttons_stay_usable()
    {
        using var f = new ResultFixture(goldReward: 25);
        f.Show(f.Lose);
        f.Ui.Step(2);

        f.Lose.OnRewardAdvertAnswer(f.Lose.CurrentAdvertRequest, isWatched: false);
        f.Ui.Step(1);

        Assert.Equal((0, 25), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        // The player can still ask for another advert or continue, so a skipped one must not use
        // up either button.
        Assert.True(f.Lose.btnX2!.IsInteractable && f.Lose.btnNoThank!.IsInteractable);
        Assert.True(f.Lose.btnNoThank.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_reward_of_nothing_changes_no_gold_label_but_the_screen_still_continues()
    {
        using var f = new ResultFixture(goldReward: 0);
        f.Show(f.Lose);
        f.Ui.Step(2);

        f.Lose.OnNoThankClick();
        f.Ui.Step(1);

        // With nothing to add, no gold change is announced, yet the hand-over must not depend on
        // that event or the player would be stuck here.
        Assert.Equal(0, f.Count(EventList.UI.CHANGE_GOLD));
        Assert.Equal(1, f.Count(EventList.GamePlay.END_LEVEL_ADS));
    }
}
