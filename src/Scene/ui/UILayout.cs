/*
 * Builds a complete UI group: a root canvas with its scaler and raycaster, a safe area inside it,
 * then the screens, the tutorial shade and the popups. The group component is made first, because
 * later steps fill its fields and the city-unlocked screen takes it as an argument. Main menus,
 * in-game screens and the shade are stored on the group here, while the other builders' results
 * are not kept.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// One UI layout: a canvas on the 1080 x 1920 reference with every screen the group names and all the popups,
/// inside the view's safe area. The three layouts of the scene are this one with their own <see cref="UIStyle"/>.
/// </summary>
public static class UILayout
{
    /// <summary>
    /// Lies between the UI background's -100 and the store dialog's 85.
    /// </summary>
    public const int SORT_ORDER = 0;

    /// <summary>The layout; <paramref name="skinNames"/> are the model's skins, one change-model button each.</summary>
    public static UIGroup Build(UIArt art, UIStyle style, IReadOnlyList<string> skinNames)
    {
        var root = SceneObject.Create<RectTransform>(style.GroupName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        var raycaster = root.AddComponent<CanvasRaycaster>();
        var group = root.AddComponent<UIGroup>();
        group.canvas = canvas;
        group.canvasScaler = scaler;
        group.eventSystem = raycaster;

        var safe = UIKit.Stretch(UIKit.Node("SafeArea", root.Transform));
        safe.SceneObject.AddComponent<SafeAreaFitter>();

        var menus = new ScreenMainMenu[5];
        // Variants count from 1 and the array from 0, so variant 1 lands in menus[0]. The
        // assignment below reads five entries, so a shorter array would throw and a longer one
        // would leave menus off the group.
        for (int v = 1; v <= menus.Length; v++) menus[v - 1] = MainMenuLayout.Build(safe, art, style, v);
        (group.screenMainMenuV1, group.screenMainMenuV2, group.screenMainMenuV3, group.screenMainMenuV4, group.screenMainMenuV5) =
            (menus[0], menus[1], menus[2], menus[3], menus[4]);

        ScreenMatchingLayout.Build(safe, art, style);
        ScreenShowScoreLayout.Build(safe, art);
        ScreenLevelWinLayout.Build<ScreenLevelWin>(safe, art, style);
        ScreenLevelLoseLayout.Build<ScreenLevelLose>(safe, art, style);
        ScreenLevelWinMysteryGiftLayout.Build(safe, art, style);
        ScreenLevelLoseMysteryGiftLayout.Build(safe, art, style);
        ScreenChangeModelLayout.Build(safe, art, skinNames);
        // Both variants come from one builder, so the separate fields are what tell them apart.
        group.screenInGameV1 = ScreenInGameLayout.Build(safe, art, style, 1);
        group.screenInGameV2 = ScreenInGameLayout.Build(safe, art, style, 2);
        ScreenOpenChestLayout.Build(safe, art, style);
        ScreenMysteryGiftLayout.Build(safe, art, style);
        ScreenShopNoIAPLayout.Build(safe, art, style);
        ScreenShopIAPLayout.Build(safe, art, style);
        ScreenShopTestLayout.Build(safe, art, style);
        ScreenWorldMapLayout.Build(safe, art);
        ScreenGoldRewardLayout.Build(safe, art);
        ScreenItemRewardLayout.Build(safe, art);
        ScreenCityUnlockedLayout.Build(safe, art, group);
        DailyTaskLayout.Build(safe, art);
        ScreenLoadingLayout.Build(safe, art, style);

        var dark = UIKit.Fill("TutorialDarkBG", safe, UIPalette.Shade);
        UIKit.Stretch(UIKit.RectOf(dark));
        // Without this the shade would catch taps meant for what lies beneath it.
        dark.RaycastTarget = false;
        dark.SceneObject.SetActive(false);
        group.tutorialDarkBG = UIKit.RectOf(dark);
        ScreenTutorialLayout.Build(safe);

        // Made after the screens, so the popups are later siblings in the safe area and draw above
        // them.
        var popups = UIKit.Stretch(UIKit.Node(nameof(GroupPopup), safe));
        popups.SceneObject.AddComponent<GroupPopup>();
        // One builder serves both profile popups, and the type argument picks the component.
        PopupPlayerProfileLayout.Build<PopupPlayerProfile>(popups, art);
        PopupPlayerProfileLayout.Build<PopupPlayerProfileWithBadge>(popups, art);
        PopupChooseAvatarLayout.Build(popups, art);
        PopupSettingLayout.Build(popups, art);
        PopupRateUsLayout.Build(popups, art);
        PopupConfirmLayout.Build(popups, art);
        PopupMakeupLayout.Build(popups, art);
        PopupFailSubmitLayout.Build(popups, art);
        PopupNotificationLayout.Build(popups, art);
        // These three are named as screens but sit under GroupPopup, so look for them among the
        // popups.
        ScreenRankUpLayout.Build(popups, art);
        ScreenRankUpItemLayout.Build(popups, art);
        ScreenFreeItemRotationLayout.Build(popups, art);
        return group;
    }
}
