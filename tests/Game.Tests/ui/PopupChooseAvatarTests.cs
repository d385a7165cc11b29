using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class PopupChooseAvatarTests : IDisposable
{
    private readonly UIFixture m_Ui = new();
    private readonly PopupChooseAvatar m_Popup;

    public void Dispose() => m_Ui.Dispose();

    public PopupChooseAvatarTests()
    {
        var group = m_Ui.AddGroup();
        m_Popup = UIFixture.AddPopup<PopupChooseAvatar>(group, "ChooseAvatar", popup =>
        {
            Avatar(popup.Transform, "late", 5);
            Avatar(popup.Transform, "first", 1);
            Avatar(popup.Transform, "second", 1);
        });
        m_Ui.Locate(group);
    }

    private static void Avatar(Transform parent, string name, int level)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        var item = obj.AddComponent<AvatarChooseItem>();
        item.levelUnlock = level;
        item.avatarImage = obj.AddComponent<Image>();
        item.avatarImage.Sprite = new Sprite(new Texture(1, 1, name), name);
    }

    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, "late")]
    public void The_chosen_avatar_is_taken_from_the_list_in_unlock_order(int selectAvatar, string picture)
    {
        m_Ui.Player.selectAvatar = selectAvatar;

        Assert.Equal(picture, m_Popup.GetPlayerSprite()!.Name);
    }

    [Theory]
    [InlineData(9, "late")]
    [InlineData(-4, "first")]
    public void A_stored_choice_outside_the_list_shows_the_nearest_avatar_and_says_so_once(int selectAvatar, string picture)
    {
        using var log = new LogCapture();
        m_Ui.Player.selectAvatar = selectAvatar;

        var first = m_Popup.GetPlayerSprite();
        var again = m_Popup.GetPlayerSprite();

        Assert.Equal(picture, first!.Name);
        Assert.Same(first, again);
        Assert.Single(log.Warnings, w => w.Contains("PopupChooseAvatar", StringComparison.Ordinal));
    }
}
