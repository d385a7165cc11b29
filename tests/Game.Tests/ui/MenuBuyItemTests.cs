/*
 * Plays the offer for a locked dress-up item from the tap that opens it to the purchase, rental or
 * refusal that ends it, checking the player record, the worn items and the journal of events.
 * OfferCheapDress opens the offer with a known dress worn underneath, so a test can see whether
 * the preview is kept or undone. Hub supplies an advert whose answer waits in MainThreadQueue
 * until the test drains it, which leaves room to act between the press and the answer. The hub has
 * to exist before the advert button is pressed.
 */
using System.Reflection;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the tests
/// write to AppServices and Pool, which are static.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class MenuBuyItemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own. Only the path is made here, not the folder.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-buy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The static services still point at the test's folder, so they are reset before it is
        // deleted.
        AppServices.Reset();
        // Tests that never call Hub leave no folder behind, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>
    /// A woken service hub with a rewarded advert loaded that answers as watched to the end on the next drain of
    /// the hub's queue, as an advert closing a few seconds later would.
    /// </summary>
    private ServicesController Hub()
    {
        // Set before the hub is made and woken, so that the hub already finds the test's own
        // folder while it starts.
        AppServices.DataFolder = m_Folder;
        var hub = new SceneObject(nameof(ServicesController)).AddComponent<ServicesController>();
        hub.LocateController();
        hub.BehaviourAwake();
        // The hub binds its advert service only after the consent stage; the loaded stand-in takes its place here.
        typeof(ServicesController).GetField("m_Ads", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(hub, new AdsMock(true, hub.MainThreadQueue));
        return hub;
    }

    /// <summary>The dress-up screen with DRESS_FREE worn, and the offer of DRESS_CHEAP opened from its cell.</summary>
    private static DressUpFixture OfferCheapDress(int gold, Action<Data.Game>? switches = null)
    {
        // The switches go in through the constructor, so they are applied before the screen is
        // shown.
        var f = new DressUpFixture(switches);
        // DRESS_FREE is the only item put in the usable list, which leaves DRESS_CHEAP locked: a
        // tap on its cell opens the offer instead of just dressing the model.
        f.Player.listItemCanUse = ["DRESS_FREE"];
        f.Player.gold = gold;
        f.ShowScreen();
        // The free dress goes on first, so the preview of the cheap one has something to replace
        // and a closed offer something to put back.
        f.CellOf("Dress", "DRESS_FREE").OnClick();
        f.CellOf("Dress", "DRESS_CHEAP").OnClick();
        return f;
    }

    /// <summary>
    /// Parts that are zero are left out: 3661 seconds is 3600 + 60 + 1 and names all three, while
    /// 90000 is 25 times 3600 and names hours only. A time of whole hours keeps a space after the
    /// word, and the texts of the offer carry that space on.
    /// </summary>
    [Theory]
    [InlineData(43200, "12 hours ")]
    [InlineData(90, "1 minute 30 seconds")]
    [InlineData(3600, "1 hour ")]
    [InlineData(3661, "1 hour 1 minute 1 second")]
    // A day or more reads as hours rather than losing the days.
    [InlineData(86400, "24 hours ")]
    [InlineData(90000, "25 hours ")]
    [InlineData(0, "")]
    public void A_rental_time_reads_in_words(int seconds, string words)
    {
        Assert.Equal(words, MenuBuyItem.ToShortForm(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void Opening_the_offer_previews_the_item_and_says_its_price_and_what_an_advert_gives()
    {
        using var f = OfferCheapDress(gold: 500);

        Assert.True(f.Buy.IsShow);
        Assert.True(f.ItemNamed("DRESS_CHEAP").IsWear);
        Assert.Equal("This item costs 180 golds.", f.Buy.title!.Text);
        Assert.Equal("180", f.Buy.textCoin!.Text);
        Assert.Equal("Watch", f.Buy.textButtonWatchAds!.Text);
        Assert.Equal("Use For 12 hours ", f.Buy.textDescriptionWatchAds!.Text);
        // 500 gold covers the price of 180, so the gold button can be pressed.
        Assert.True(f.Buy.btnBuyItem!.Interactable);
        Assert.False(f.Screen.btnPreview!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_advert_only_item_is_offered_for_free_with_no_gold_button()
    {
        // OfferCheapDress is not used here because it shows the screen at once, and the
        // advert-only list has to be in place before that.
        using var f = new DressUpFixture(game => game.isHasOnlyWatchAdsItem = true);
        // The list holds the name in lower case while the cell is DRESS_CHEAP, so the match has to
        // ignore case.
        Pool.Get<GameConfig>()!.listDataOnlyWatchConfig = [new DataItemOnlyWatchAds { lstNameItem = ["dress_cheap"] }];
        f.ShowScreen();

        f.CellOf("Dress", "DRESS_CHEAP").OnClick();

        Assert.False(f.Buy.btnBuyItem!.SceneObject.ActiveSelf);
        Assert.False(f.Buy.title!.SceneObject.ActiveSelf);
        Assert.Equal("Free", f.Buy.textButtonWatchAds!.Text);
        // The two spaces before "for" are expected: one ends "12 hours " and the other belongs to
        // the sentence around it.
        Assert.Equal("Use 12 hours  for Free", f.Buy.textDescriptionWatchAds!.Text);
    }

    /// <summary>
    /// The price is 180: 500 leaves 320, while 100 is too little and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(500, true, 320)]
    [InlineData(100, false, 100)]
    public void Buying_with_gold_owns_and_wears_the_item_only_with_gold_enough(int gold, bool isBought, int goldAfter)
    {
        using var f = OfferCheapDress(gold);
        // Drops what opening the offer recorded, so a SAVE_DATA found later can come only from the
        // press.
        f.Ui.Journal.Clear();
        Assert.Equal(isBought, f.Buy.btnBuyItem!.Interactable);

        // The click is raised directly, not by a tap on the layout, so the refusal is also tried
        // with the button not interactable.
        f.Buy.btnBuyItem.OnClick.Invoke();

        Assert.Equal(goldAfter, f.Player.gold);
        Assert.Equal(isBought, f.Player.IsUnlockItemForever("DRESS_CHEAP"));
        Assert.Equal(isBought, !f.Buy.IsShow);
        Assert.Equal(isBought, f.Ui.Events.Contains(EventList.SAVE_DATA));
        // Without enough gold the offer stays open, and there is no new outfit to check.
        if (!isBought) return;
        f.Step(0.5);
        Assert.True(f.ItemNamed("DRESS_CHEAP").IsWear);
        Assert.False(f.ItemNamed("DRESS_FREE").IsWear);
    }

    [Fact]
    public void Closing_the_offer_puts_back_what_the_model_wore()
    {
        using var f = OfferCheapDress(gold: 0);

        f.Buy.btnClose!.OnClick.Invoke();

        Assert.False(f.Buy.IsShow);
        Assert.True(f.ItemNamed("DRESS_FREE").IsWear);
        Assert.False(f.ItemNamed("DRESS_CHEAP").IsWear);
        Assert.True(f.Screen.btnPreview!.SceneObject.ActiveSelf);
        // The closed offer lets go of its item, so an advert answer that comes later cannot take
        // the item from here.
        Assert.Null(f.Buy.item);
    }

    /// <summary>
    /// The game's limit picks the kind of rental: 0 rents by time, 3 grants that many uses. The two
    /// asserts on the kind are opposites, so one advert never gives both.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void An_advert_watched_to_the_end_rents_the_item_by_time_or_by_uses_and_wears_it(int usesPerAdvert, bool isByUses)
    {
        using var f = OfferCheapDress(gold: 0, game => game.limitUseWatchAdsItem = usesPerAdvert);
        var hub = Hub();

        f.Buy.btnWatchAdsGetItem!.OnClick.Invoke();
        // The press has only queued the answer; nothing is granted until the queue is drained.
        Assert.False(f.Player.IsCanUseItem("DRESS_CHEAP"));
        hub.MainThreadQueue.Drain();

        Assert.True(f.Player.IsCanUseItem("DRESS_CHEAP"));
        Assert.Equal(!isByUses, f.Player.IsUnlockItemByTime("DRESS_CHEAP"));
        Assert.Equal(isByUses, f.Player.IsUnlockItemByTimesLeft("DRESS_CHEAP"));
        Assert.False(f.Buy.IsShow);
        Assert.True(f.ItemNamed("DRESS_CHEAP").IsWear);
    }

    [Fact]
    public void A_second_tap_while_the_advert_plays_asks_for_no_second_one()
    {
        using var f = OfferCheapDress(gold: 0, game => game.limitUseWatchAdsItem = 3);
        var hub = Hub();

        f.Buy.btnWatchAdsGetItem!.OnClick.Invoke();
        Assert.False(f.Buy.btnWatchAdsGetItem.Interactable);
        f.Buy.btnWatchAdsGetItem.OnClick.Invoke();
        // Cleared after both presses, so the saves counted below come from the drained answers
        // alone.
        f.Ui.Journal.Clear();
        hub.MainThreadQueue.Drain();

        Assert.Equal(1, f.Ui.Events.Count(e => e == EventList.SAVE_DATA));
        // Three uses are what one advert gives under the limit set above, so the second press
        // added nothing.
        Assert.Equal(3, f.Player.GetUnlockTimesLeft("DRESS_CHEAP"));
        Assert.True(f.Buy.btnWatchAdsGetItem.Interactable);
    }

    /// <summary>
    /// The rental goes to the item the advert was asked for, although closing has already emptied
    /// the offer's item. The look was restored on closing, and the late answer must not dress the
    /// model again.
    /// </summary>
    [Fact]
    public void An_advert_answer_after_the_offer_closed_rents_what_was_watched_for_and_leaves_the_look_alone()
    {
        using var f = OfferCheapDress(gold: 0);
        var hub = Hub();

        f.Buy.btnWatchAdsGetItem!.OnClick.Invoke();
        f.Buy.btnClose!.OnClick.Invoke();
        hub.MainThreadQueue.Drain();

        Assert.True(f.Player.IsUnlockItemByTime("DRESS_CHEAP"));
        Assert.True(f.ItemNamed("DRESS_FREE").IsWear);
        Assert.False(f.ItemNamed("DRESS_CHEAP").IsWear);
        Assert.False(f.Buy.IsAdvertPending);
    }

    [Fact]
    public void Tapping_another_locked_cell_while_the_offer_is_open_moves_the_offer_and_ends_the_first_preview()
    {
        using var f = OfferCheapDress(gold: 0);
        // The shoe cells have to be listed before one can be tapped; the dress offer stays open
        // meanwhile.
        f.Screen.ShowItemScrollView("Shoes");

        f.CellOf("Shoes", "SHOES_HEEL").OnClick();

        Assert.Same(f.ItemNamed("SHOES_HEEL"), f.Buy.item);
        Assert.True(f.ItemNamed("SHOES_HEEL").IsWear);
        Assert.False(f.ItemNamed("DRESS_CHEAP").IsWear);
        // The new item is of another kind and would not displace the dress, so the first preview
        // has to be ended explicitly for DRESS_FREE to return.
        Assert.True(f.ItemNamed("DRESS_FREE").IsWear);
    }
}
