using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// A layout with the matching screen wired as the scene wires it: a row of theme cards (all twelve, or the first
/// <c>cards</c> of them) in a horizontal layout, the two avatars and names, the avatars' panel and the start button;
/// and a scene root with the router and a journal of events, located and started.
/// </summary>
internal sealed class MatchingFixture : IDisposable
{
    public const float CARD = 100f;
    public const float GAP = 20f;

    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenMatching Screen;

    public MatchingFixture(int cards = 12, Action<UIFixture>? before = null)
    {
        before?.Invoke(Ui);
        Group = Ui.AddGroup();
        Screen = UIFixture.AddScreen<ScreenMatching>(Group.Transform, "Matching", screen =>
        {
            screen.isHideAllOtherScreen = true;
            screen.btnStart = UIFixture.AddButton(screen.Transform, "BtnStart");
            screen.avatarsPannel = SceneObject.Create<RectTransform>("Avatars", screen.Transform);
            screen.playerImageAvatar = SceneObject.Create<RectTransform>("PlayerAvatar", screen.avatarsPannel.Transform).AddComponent<Image>();
            screen.opponentImageAvatar = SceneObject.Create<RectTransform>("OpponentAvatar", screen.avatarsPannel.Transform).AddComponent<Image>();
            screen.playerName = SceneObject.Create<RectTransform>("PlayerName", screen.avatarsPannel.Transform).AddComponent<TextLabel>();
            screen.opponentName = SceneObject.Create<RectTransform>("OpponentName", screen.avatarsPannel.Transform).AddComponent<TextLabel>();
            screen.themeSelectPanel1 = Row(screen.Transform, "Row1", cards);
            screen.themeSelectPanel2 = Row(screen.Transform, "Row2", cards);
        });
        UIFixture.AddScreen<ScreenInGame>(Group.Transform, "InGame", s => s.isHideAllOtherScreen = true);
        UIFixture.AddPopup<PopupChooseAvatar>(Group, "ChooseAvatar");
        new SceneObject(nameof(BackgroundGroup)).AddComponent<BackgroundGroup>();
        new SceneObject(nameof(Core.Resources.ResourceLoader)).AddComponent<Core.Resources.ResourceLoader>();
        Ui.AddRoot();
        Pool.Set(Group);
        Ui.Host.StepFrame();
    }

    public Data.Game Game => Ui.Game;

    public string HubTheme => Ui.Hub.themeStat + "." + Ui.Hub.themeTime;

    /// <summary>Shows the screen through the layout, as the router does on "GamePlay.MATCHING".</summary>
    public void Show() => Group.ShowScreen(Screen);

    public void Hide() => Group.HideScreen(Screen, false);

    /// <summary>The row's cards from left to right, as they stand now.</summary>
    public List<MatchingSubject> CardsLeftToRight() =>
        Screen.ListBGThemes.OrderBy(card => card.Transform.LocalPosition.X).ToList();

    public void Dispose() => Ui.Dispose();

    /// <summary>A row of cards of the themes in their table order, laid out left to right like the scene's row.</summary>
    private static SceneObject Row(Transform parent, string name, int cards)
    {
        var row = SceneObject.Create<RectTransform>(name, parent);
        ((RectTransform)row.Transform).SizeDelta = new Vector2(1080f, CARD);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = GAP;
        layout.ChildAlignment = Alignment.MiddleLeft;
        int made = 0;
        foreach (var stat in Enum.GetValues<MatchingSubject.ThemeStat>())
            foreach (var time in Enum.GetValues<MatchingSubject.ThemeTime>())
            {
                if (made++ >= cards) break;
                var obj = SceneObject.Create<RectTransform>(stat + "-" + time, row.Transform);
                ((RectTransform)obj.Transform).SizeDelta = new Vector2(CARD, CARD);
                var card = obj.AddComponent<MatchingSubject>();
                card.stat = stat;
                card.time = time;
                card.textThemeID = stat + "-" + time;
            }
        row.SetActive(false);
        return row;
    }
}
