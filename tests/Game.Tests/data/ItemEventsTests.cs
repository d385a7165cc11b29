/*
 * Counts how often PlayerSecret announces a change in usable items. The constructor loads a small
 * scene with an EventController at the root and a Probe below it, which writes each call it hears
 * to a journal. xUnit builds the class anew for each test, so each starts with an empty journal
 * and its own scene.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Tests.core;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

/// <summary>What the item lists hear when usability changes: one "UI.CHANGE_ITEM_CAN_USE" per grant or check.</summary>
[Collection(LogCollection.Name)]
public sealed class ItemEventsTests
{
    private readonly List<string> m_Journal = new();

    public ItemEventsTests()
    {
        // The journal is static on Probe, so it is pointed at this test's list before the scene
        // can write to it.
        Probe.Journal = m_Journal;
        var host = new HeadlessHost();
        host.World.RegisterScene("items", _ =>
        {
            var root = new SceneObject("Root").AddComponent<EventController>();
            new SceneObject("Lists", root.Transform).AddComponent<Probe>();
        });
        host.World.LoadSceneNow("items");
        UseGame();
    }

    /// <summary>
    /// Entries read as object name, colon, event, so "Lists" must match the scene object's name.
    /// </summary>
    private int Heard() => m_Journal.Count(call => call == "Lists:" + EventList.UI.CHANGE_ITEM_CAN_USE);

    [Fact]
    public void EveryGrantIsHeardEvenWhenTheItemWasUsableAlready()
    {
        var player = new PlayerSecret();

        player.UnlockItem("TEE");
        player.UnlockItem("TEE");

        Assert.Equal(2, Heard());
    }

    /// <summary>
    /// One event per call, not per item.
    /// </summary>
    [Fact]
    public void AGrantOfSeveralItemsIsHeardOnce()
    {
        new PlayerSecret().UnlockItemForever(["TEE", "FLATS", "GOWN"]);

        Assert.Equal(1, Heard());
    }

    [Fact]
    public void ARentalCheckIsHeardOnceEvenWhenNothingExpired()
    {
        using var _ = GameClock.Use(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)));
        var player = new PlayerSecret();

        player.CheckUnlockItemWithTime();
        player.CheckUnlockItemWithTimesLeft();

        Assert.Equal(2, Heard());
    }

    /// <summary>
    /// The price of 0 makes the item free; the fixture's default is 100.
    /// </summary>
    [Fact]
    public void FreeItemsAreGrantedSilentlyAtStart()
    {
        new PlayerSecret().SetListItemUnlock(Catalogue(Row("TEE", "Top", price: 0)));

        Assert.Equal(0, Heard());
    }
}
