/*
 * Checks that SwitchOverrides.Apply turns a "name=value" text into a typed field value on the
 * switch record, and that a refused text returns false, logs a warning and changes nothing.
 */
using StyleDuel.Game.Debug;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.debug;

[Collection(LogCollection.Name)]
public sealed class SwitchOverridesTests
{
    /// <summary>
    /// IncludeFields is needed because the switches are fields, which the serializer skips by
    /// default; without it a changed switch would not show in the comparison.
    /// </summary>
    private static string Snapshot(Data.Game game) =>
        System.Text.Json.JsonSerializer.Serialize(game, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

    [Theory]
    [InlineData("isHasChangeModel=true", nameof(Data.Game.isHasChangeModel), true)]
    [InlineData("versionQEZSkintoneIngame=2", nameof(Data.Game.versionQEZSkintoneIngame), 2)]
    [InlineData("timeDelayFullAds=12.5", nameof(Data.Game.timeDelayFullAds), 12.5f)]
    public void A_switch_given_as_name_and_value_is_set_on_the_switch_record(string entry, string field, object value)
    {
        var game = new Data.Game();

        Assert.True(SwitchOverrides.Apply(game, entry));

        Assert.Equal(value, typeof(Data.Game).GetField(field)!.GetValue(game));
    }

    /// <summary>
    /// One case for each refusal: no equals sign, unknown name, unparsable value, and NaN, which
    /// .NET can parse as a float but which is refused here.
    /// </summary>
    [Theory]
    [InlineData("isHasChangeModel", "not of the form name=value")]
    [InlineData("isNoSuchSwitch=true", "no switch named isNoSuchSwitch")]
    [InlineData("isHasChangeModel=yes", "not a Boolean")]
    [InlineData("timeDelayFullAds=NaN", "not a Single")]
    public void A_bad_switch_is_said_and_leaves_the_record_as_it_was(string entry, string said)
    {
        using var log = new LogCapture();
        var game = new Data.Game();
        var before = Snapshot(game);

        Assert.False(SwitchOverrides.Apply(game, entry));

        Assert.Equal(before, Snapshot(game));
        Assert.Contains(log.Warnings, w => w.Contains(said, StringComparison.Ordinal));
    }
}
