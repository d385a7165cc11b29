/*
 * Checks when a worn item comes off or comes back: at the end of a rental by time or by uses, and
 * after previews in the buy popup. The rental tests wear a rented top, alter the clock or the use
 * count, and step one frame, since the item checks its rental as frames run. The clock is replaced
 * for the length of each test and released in Dispose.
 */
using StyleDuel.Game.Tests.data;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

public sealed class ItemTests : IDisposable
{
    private static readonly DataItem[] Rows = [Row("TOP_A", "Top"), Row("TOP_B", "Top"), Row("TOP_C", "Top")];

    private readonly FixedClock m_Clock = new(new DateTime(2026, 3, 1, 12, 0, 0));
    private readonly IDisposable m_ClockScope;

    public ItemTests() => m_ClockScope = GameClock.Use(m_Clock);

    public void Dispose() => m_ClockScope.Dispose();

    /// <summary>
    /// The cases fit a rental of 43200 seconds, twelve hours: after 43198.5 there are 1.5 seconds
    /// left and the top stays, after 43199.5 only half a second and it goes. A locked model keeps
    /// it on regardless.
    /// </summary>
    [Theory]
    [InlineData(43198.5, false, true)]
    [InlineData(43199.5, false, false)]
    [InlineData(43199.5, true, true)]
    public void A_time_rental_takes_the_item_off_on_the_first_frame_with_less_than_a_second_left_unless_the_model_is_locked(
        double secondsLater, bool isLocked, bool stillWorn)
    {
        var (model, item) = WearRented();
        model.human.SetIsLockChange(isLocked);

        m_Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        model.host.StepFrame();

        Assert.Equal(stillWorn, item.IsWear);
        Assert.Equal(stillWorn, model.Worn.Contains("TOP_A"));
        // When the rented top goes, the bare default takes its slot, so exactly one of the two is
        // worn.
        Assert.Equal(!stillWorn, model.Default(model.top).IsWear);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_uses_rental_with_no_use_left_ends_at_the_next_frame(int usesLeft, bool stillWorn)
    {
        var (model, item) = WearRented();
        var game = Pool.Get<Data.Game>()!;
        game.limitUseWatchAdsItem = 3;
        var player = Pool.Get<PlayerSecret>()!;
        player.SetEndTimeUnlock("TOP_A");
        player.UnlockItemWithTimesLeft("TOP_A");
        // The limit is 3, so leaving 2 takes one use and leaving 0 takes three.
        for (int i = 0; i < 3 - usesLeft; i++) player.UseItemWithTimesLeft("TOP_A");

        model.host.StepFrame();

        Assert.Equal(stillWorn, item.IsWear);
    }

    [Theory]
    [InlineData(true, "TOP_A")]
    [InlineData(false, "Top")]
    public void Closing_the_buy_popup_after_two_previews_shows_again_what_was_worn_before(bool wasWearingOwned, string restored)
    {
        var model = new ModelFixture(false, Rows);
        Pool.Set(new PlayerSecret { listItemCanUse = ["TOP_A"] });
        if (wasWearingOwned) model.human.SetWearItems(["TOP_A"]);

        model.top.Show(model.human.GetItemByName("TOP_B")!, true);
        // The second preview must not replace the remembered look; otherwise closing would bring
        // back TOP_B.
        model.top.Show(model.human.GetItemByName("TOP_C")!, true);
        model.top.HidePreview();

        Assert.Equal([restored], model.top.Items().Where(item => item.IsWear).Select(item => item.Name));
    }

    [Fact]
    public void The_sparkle_plays_for_a_newly_worn_item_and_not_when_it_is_shown_again()
    {
        var model = new ModelFixture(false, Rows);
        model.hubHost.sparkles.Clear();
        var top = model.human.GetItemByName("TOP_A")!;

        model.top.Show(top, false);
        model.top.Show(top, false);

        Assert.Equal(["TOP_A"], model.hubHost.sparkles);
    }

    /// <summary>
    /// The new player record goes into the pool and gets its rental before the top is put on;
    /// isRent is then set by hand.
    /// </summary>
    private (ModelFixture model, Item item) WearRented()
    {
        var model = new ModelFixture(false, Rows);
        var player = new PlayerSecret();
        Pool.Set(player);
        player.UnlockItemWithTime("TOP_A");
        model.human.SetWearItems(["TOP_A"]);
        var item = model.human.GetItemByName("TOP_A")!;
        item.isRent = true;
        return (model, item);
    }
}
