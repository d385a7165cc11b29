/*
 * Checks the avatar popup: which picture a stored choice stands for, what a tap on an open or
 * locked avatar does, and the hint about the next unlock. The constructor builds three avatars
 * deliberately out of unlock order. Each test first writes the player record, and those that need
 * the popup on screen then call Open, which starts the root and shows it.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class PopupChooseAvatarTests : IDisposable
{
    /// <summary>
    /// Start of the layout path that Host.Tap resolves; it has to match the names given to the
    /// group and popup.
    /// </summary>
    private const string POPUP = "UIGroup/GroupPopup/ChooseAvatar/";

    private readonly UIFixture m_Ui = new();
    private readonly PopupChooseAvatar m_Popup;

    public void Dispose() => m_Ui.Dispose();

    public PopupChooseAvatarTests()
    {
        var group = m_Ui.AddGroup();
        m_Popup = UIFixture.AddPopup<PopupChooseAvatar>(group, "ChooseAvatar", popup =>
        {
            // The level 5 avatar is added first but has to be listed last. The two at level 1 keep
            // the order they were added in, so the list reads first, second, late.
            Avatar(popup.Transform, "late", 5, -200);
            Avatar(popup.Transform, "first", 1, 0);
            Avatar(popup.Transform, "second", 1, 200);
            popup.textUnlockNext = SceneObject.Create<RectTransform>("UnlockNext", popup.Transform).AddComponent<TextLabel>();
        });
        m_Ui.Locate(group);
    }

    private static void Avatar(Transform parent, string name, int level, float x)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = new System.Numerics.Vector2(100, 100);
        // Avatars are 100 wide and stand 200 apart, so a tap on one cannot land on its neighbour.
        rect.AnchoredPosition = new System.Numerics.Vector2(x, 0);
        var item = obj.AddComponent<AvatarChooseItem>();
        item.levelUnlock = level;
        item.avatarImage = obj.AddComponent<Image>();
        item.avatarImage.Sprite = new Sprite(new Texture(1, 1, name), name);
        item.btnSelect = obj.AddComponent<Button>();
        item.selectObj = SceneObject.Create<RectTransform>("Select", obj.Transform);
        item.lockObj = SceneObject.Create<RectTransform>("Lock", obj.Transform);
    }

    /// <summary>
    /// Single throws when a name is missing or doubled, so a wiring mistake shows at once.
    /// </summary>
    private AvatarChooseItem Item(string name) => m_Popup.ListAvatar.Single(item => item.Name == name);

    private void Open()
    {
        // The root is added here and not in the constructor, so the record a test has set is there
        // before the start.
        m_Ui.AddRoot();
        m_Popup.Show();
        // Gives the popup time to finish opening before a test taps in it.
        m_Ui.Step(0.4);
    }

    /// <summary>
    /// The stored number is an index into the sorted list, so 2 means "late" although that one was
    /// added first.
    /// </summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, "late")]
    public void The_chosen_avatar_is_taken_from_the_list_in_unlock_order(int selectAvatar, string picture)
    {
        m_Ui.Player.selectAvatar = selectAvatar;

        Assert.Equal(picture, m_Popup.GetPlayerSprite()!.Name);
    }

    /// <summary>
    /// The list has indexes 0 to 2: 9 is pulled down to 2 and -4 up to 0.
    /// </summary>
    [Theory]
    [InlineData(9, "late")]
    [InlineData(-4, "first")]
    public void A_stored_choice_outside_the_list_shows_the_nearest_avatar_and_says_so_once(int selectAvatar, string picture)
    {
        using var log = new LogCapture();
        m_Ui.Player.selectAvatar = selectAvatar;

        var first = m_Popup.GetPlayerSprite();
        // Asked twice on purpose: the picture has to be the same and the warning must not be
        // repeated.
        var again = m_Popup.GetPlayerSprite();

        Assert.Equal(picture, first!.Name);
        Assert.Same(first, again);
        Assert.Single(log.Warnings, w => w.Contains("PopupChooseAvatar", StringComparison.Ordinal));
    }

    /// <summary>
    /// The mark has to follow the corrected index 2, not the stored 9, or no avatar would be
    /// marked.
    /// </summary>
    [Fact]
    public void A_stored_choice_outside_the_list_marks_the_avatar_that_shows()
    {
        m_Ui.Player.selectAvatar = 9;

        Open();

        Assert.True(Item("late").selectObj!.ActiveSelf);
        Assert.False(Item("first").selectObj!.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_unlocked_avatar_chooses_it_saves_at_once_and_moves_the_mark()
    {
        // Level 5 just reaches the unlock level of "late", so the bound is inclusive.
        m_Ui.Player.level = 5;
        Open();

        Assert.True(m_Ui.Host.Tap(POPUP + "late"));

        Assert.Equal(2, m_Ui.Player.selectAvatar);
        // The change is announced first and saved second, and nothing else is recorded.
        Assert.Equal([EventList.UI.CHANGE_AVATAR, EventList.SAVE_DATA], m_Ui.Events);
        Assert.True(Item("late").selectObj!.ActiveSelf);
        Assert.False(Item("second").selectObj!.ActiveSelf);
        Assert.Equal(AvatarChooseItem.SELECTED_SCALE, Item("late").avatarImage!.Transform.LocalScale.X);
    }

    /// <summary>
    /// The number is the unlock level less the player's: 5 - 1 gives 4 stages, 5 - 4 gives 1 and
    /// the singular.
    /// </summary>
    [Theory]
    [InlineData(1, "Win 4 more stages to unlock it")]
    [InlineData(4, "Win 1 more stage to unlock it")]
    public void Tapping_a_locked_avatar_keeps_the_choice_and_says_how_many_stages_unlock_it(int level, string said)
    {
        var toast = UIFixture.AddToast();
        m_Ui.Player.level = level;
        Open();

        Assert.True(m_Ui.Host.Tap(POPUP + "late"));

        // 1 is the choice the record starts with, which is "second"; the refused tap leaves it and
        // its mark in place.
        Assert.Equal(1, m_Ui.Player.selectAvatar);
        Assert.Empty(m_Ui.Events);
        Assert.True(Item("late").lockObj!.ActiveSelf);
        Assert.True(Item("second").selectObj!.ActiveSelf);
        Assert.Equal(said, toast.Text);
        Assert.True(toast.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// At level 3 the next avatar opens at 5, so 2 stages are left. At level 5 none is locked, and
    /// the hint is both emptied and hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "Win <color=\"blue\">4 stages</color> more to", true)]
    [InlineData(3, "Win <color=\"blue\">2 stages</color> more to", true)]
    [InlineData(5, "", false)]
    public void The_hint_counts_the_stages_to_the_next_avatar_and_goes_once_all_are_unlocked(int level, string hint, bool isShown)
    {
        m_Ui.Player.level = level;

        Open();

        Assert.Equal(hint, m_Popup.textUnlockNext!.Text);
        Assert.Equal(isShown, m_Popup.textUnlockNext.SceneObject.ActiveSelf);
    }
}
