/*
 * Checks the two static registries, Pool and Controllers, and how they treat missing, null and
 * mismatched entries. Their entries outlive a test, so the tests register private types of their
 * own that no other class can touch. Pool creates a default object for a type it does not know,
 * whereas Controllers answers null.
 */
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class RegistryTests
{
    private sealed class Record
    {
        public int value = 7;
    }

    private sealed class SetNullRecord
    {
    }

    private sealed class ByTypeRecord
    {
    }

    private sealed class Hub
    {
    }

    private sealed class OtherHub
    {
    }

    [Fact]
    public void Pool_get_before_any_set_creates_one_default_record_and_keeps_returning_it()
    {
        var first = Pool.Get<Record>();

        Assert.NotNull(first);
        // The 7 comes from the field initialiser, so the record was really constructed.
        Assert.Equal(7, first!.value);
        Assert.Same(first, Pool.Get<Record>());
    }

    private sealed class LateGroup : StyleDuel.Engine.Behaviour
    {
    }

    [Fact]
    public void Pool_get_of_a_scene_component_before_it_registered_warns_with_its_type_and_gives_a_stand_in()
    {
        using var log = new LogCapture();

        var standIn = Pool.Get<LateGroup>();

        Assert.NotNull(standIn);
        Assert.Contains(nameof(LateGroup), Assert.Single(log.Warnings));
        Assert.Same(standIn, Pool.Get<LateGroup>());
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Pool_set_null_is_reported_and_keeps_the_previous_entry()
    {
        using var log = new LogCapture();
        var kept = new SetNullRecord();
        Pool.Set(kept);

        Pool.Set<SetNullRecord>(null!);

        Assert.Contains("Cannot set null object to Pool", log.Errors);
        // The rejected null neither removes nor replaces the earlier entry.
        Assert.Same(kept, Pool.Get<SetNullRecord>());
    }

    [Fact]
    public void Pool_set_by_run_time_type_stores_a_null_object_but_refuses_a_null_type()
    {
        using var log = new LogCapture();

        Pool.Set(typeof(ByTypeRecord), null);
        Pool.Set(null!, new ByTypeRecord());

        // A stored null counts as an entry, so no default object is created, unlike for an unknown
        // type.
        Assert.Null(Pool.Get<ByTypeRecord>());
        // The only such error comes from the null type; storing a null object by type is not
        // reported.
        Assert.Single(log.Errors, "Cannot set null object to Pool");
    }

    [Fact]
    public void Controllers_get_answers_null_until_registered_and_for_an_entry_of_another_type()
    {
        // Relies on no other test registering Hub, since the registry is shared.
        Assert.Null(Controllers.Get<Hub>());

        var hub = new Hub();
        Controllers.Add(hub);
        Assert.Same(hub, Controllers.Get<Hub>());

        Controllers.Add<object>(new OtherHub());
        Assert.Null(Controllers.Get<OtherHub>());
    }

    [Fact]
    public void Controllers_add_null_is_reported_and_stored()
    {
        using var log = new LogCapture();
        // Registered first, so that the null result below shows the entry was overwritten;
        // Pool.Set would have kept it.
        Controllers.Add(new OtherHub());

        Controllers.Add<OtherHub>(null!);

        Assert.Contains("add null controller", log.Errors);
        Assert.Null(Controllers.Get<OtherHub>());
    }
}
