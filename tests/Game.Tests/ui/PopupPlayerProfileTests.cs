/*
 * Checks the player profile popup and its variant with a badge: the name shown and edited, the
 * statistics, and the rank title. Open wires a popup of either kind, starts the root, shows the
 * popup and waits for it to open. Tests write the player record and configuration before calling
 * it, so the popup is filled from them when shown.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class PopupPlayerProfileTests : IDisposable
{
    private readonly UIFixture m_Ui = new();

    public void Dispose() => m_Ui.Dispose();

    /// <summary>A profile popup of the given kind with its name field, edit button and statistics, shown over a started root.</summary>
    private T Open<T>() where T : PopupPlayerProfile, new()
    {
        var group = m_Ui.AddGroup();
        var popup = UIFixture.AddPopup<T>(group, "Profile", profile =>
        {
            var panel = profile.mainPanel!.Transform;
            var frame = SceneObject.Create<RectTransform>("PlayerName", panel);
            ((RectTransform)frame.Transform).SizeDelta = new Vector2(400, 100);
            frame.AddComponent<Image>();
            profile.ifdPlayerName = frame.AddComponent<InputField>();
            profile.ifdPlayerName.TextComponent = SceneObject.Create<RectTransform>("Text", frame.Transform).AddComponent<TextLabel>();
            profile.btnEditName = UIFixture.AddButton(panel, "BtnEditName", 0, -300);
            profile.textTotalGames = Label(panel, "Games");
            profile.textTotalWins = Label(panel, "Wins");
            profile.textHighestScore = Label(panel, "Best");
            // Only the badge variant has this label, so the same wiring serves both kinds.
            if (profile is PopupPlayerProfileWithBadge badge) badge.textBadgeText = Label(panel, "Badge");
        });
        // Located first, then the root is started, and only then is the popup shown. The 0.4
        // seconds let it open before a test taps or types.
        m_Ui.Locate(group);
        m_Ui.AddRoot();
        popup.Show();
        m_Ui.Step(0.4);
        return popup;
    }

    private static TextLabel Label(Transform parent, string name) =>
        SceneObject.Create<RectTransform>(name, parent).AddComponent<TextLabel>();

    /// <summary>
    /// The names include closed tags and a lone "&lt;". VisibleText is what remains after markup is
    /// handled, so it equals the typed name only if nothing was taken for a tag.
    /// </summary>
    [Theory]
    [InlineData("<b>Ann</b>")]
    [InlineData("<i>Jo</i>")]
    [InlineData("Mia <3")]
    public void The_players_name_is_shown_exactly_as_typed_even_where_it_looks_like_tags(string name)
    {
        m_Ui.Player.playerName = name;

        var profile = Open<PopupPlayerProfile>();

        Assert.Equal(name, profile.ifdPlayerName!.TextComponent!.VisibleText);
    }

    [Fact]
    public void The_name_can_be_typed_only_after_the_edit_button_and_every_change_is_saved_at_once()
    {
        m_Ui.Player.playerName = "You";
        var profile = Open<PopupPlayerProfile>();
        var ui = UISystem.Of(m_Ui.World);

        // The field is focused directly, going round the edit button, to prove that focus alone
        // does not let the typing through.
        ui.Focus(profile.ifdPlayerName);
        ui.ProcessKeyboard("Zed", EditKeys.None);
        Assert.Equal("You", m_Ui.Player.playerName);
        Assert.Empty(m_Ui.Events);

        Assert.True(m_Ui.Host.Tap("UIGroup/GroupPopup/Profile/MainPanel/BtnEditName"));
        // There is no call to Focus this time: the edit button itself has to give the field the
        // focus, and the text goes in at the end of "You".
        ui.ProcessKeyboard("<b>", EditKeys.None);

        Assert.True(profile.ifdPlayerName!.IsFocused);
        Assert.Equal("You<b>", m_Ui.Player.playerName);
        Assert.True(m_Ui.Player.isChangeName);
        // The three characters arrive in one keyboard call and give one announcement followed by
        // one save.
        Assert.Equal([EventList.UI.CHANGE_PLAYER_NAME, EventList.SAVE_DATA], m_Ui.Events);
        Assert.Equal("You<b>", profile.ifdPlayerName.TextComponent!.VisibleText);
    }

    [Fact]
    public void The_statistics_show_the_records_numbers()
    {
        (m_Ui.Player.totalGames, m_Ui.Player.totalWins, m_Ui.Player.highestScore) = (12, 7, 1530);

        var profile = Open<PopupPlayerProfile>();

        Assert.Equal(["12", "7", "1530"], [profile.textTotalGames!.Text, profile.textTotalWins!.Text, profile.textHighestScore!.Text]);
    }

    /// <summary>
    /// An empty stored title counts as none, just like null. At level 6 the player has reached the
    /// "Stylist" row at 5, so the search goes through the rows below it: the one at 3 has no title
    /// and is passed over, which leaves "Rookie".
    /// </summary>
    [Theory]
    [InlineData("Stylist", "Stylist")]
    [InlineData("", "Rookie")]
    [InlineData(null, "Rookie")]
    public void The_badge_shows_the_stored_rank_title_or_the_last_titled_row_below_the_players_rank(string? stored, string shown)
    {
        var table = new RankUpConfig
        {
            listData =
            [
                new RankUpData { rank = "Rookie", levelUnlock = 1 },
                new RankUpData { levelUnlock = 3 },
                new RankUpData { rank = "Stylist", levelUnlock = 5 },
            ],
        };
        // Set before Open, so the table is there when the badge is filled in.
        Pool.Set(new GameConfig { listRankUpConfig = [table] });
        m_Ui.Player.level = 6;
        m_Ui.Player.rankTitle = stored;

        var profile = Open<PopupPlayerProfileWithBadge>();

        Assert.Equal(shown, profile.textBadgeText!.Text);
    }
}
