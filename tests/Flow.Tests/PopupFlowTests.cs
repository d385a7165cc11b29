/*
 * Plays the built game through its popups and its change-model screen, from the main menu or from
 * a match begun by an event. Taps are addressed by scene path, and the outcome is read from three
 * places: the live UI, the record in memory and the record on disk. Checking the disk copy without
 * a restart or a quit proves that a choice is saved as soon as it is made. One test also reads the
 * frame's draw commands to learn what lies in front of what.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Flow.Tests;

/// <summary>The popups and the change-model screen of the built game, reached by taps from the main menu.</summary>
public class PopupFlowTests
{
    private const string MENU = "UIGroup/SafeArea/ScreenMainMenuV1/MainPanel/";
    private const string POPUPS = "UIGroup/SafeArea/GroupPopup/";
    private const string CHANGE_MODEL = "UIGroup/SafeArea/ScreenChangeModel/";

    private static void Tap(GameRun run, string path)
    {
        // A tap that hits nothing fails here with its path, instead of leaving a later check to
        // fail for no visible reason. The 0.4 seconds let the popup or screen settle before the
        // next tap or check.
        Assert.True(run.Host.Tap(path), "could not tap " + path);
        run.Host.StepSeconds(0.4);
    }

    [Fact]
    public void An_avatar_chosen_from_the_profile_is_on_disk_at_once_and_the_menu_and_profile_show_it_while_a_locked_one_is_refused()
    {
        using var run = new GameRun(GameRun.WithoutABTests);
        run.Host.StepSeconds(0.5);
        var ui = Pool.Get<UIGroup>()!;
        Assert.Equal(1, run.Record.selectAvatar);

        Tap(run, MENU + "BtnProfile");
        Tap(run, POPUPS + "PopupPlayerProfile/MainPanel/Body/ProfileAvatarImage");
        Assert.True(ui.Popup.PopupChooseAvatar.IsShow);
        Tap(run, POPUPS + "PopupChooseAvatar/MainPanel/Body/Avatars/Avatar0");

        Assert.Equal(0, run.Record.selectAvatar);
        // Compared separately from the live record, since a choice held only in memory would pass
        // the line above.
        Assert.Equal(0, run.RecordOnDisk.selectAvatar);
        var chosen = ui.Popup.PopupChooseAvatar.ListAvatar[0].avatarImage!.Sprite;
        // Reference equality: menu and profile must hold the very sprite of list entry 0, not one
        // that merely looks like it.
        Assert.Same(chosen, ui.ScreenMainMenu.profileAvatarImage!.Sprite);
        Assert.Same(chosen, ui.Popup.PopupPlayerProfile.profileAvatarImage!.Sprite);

        Tap(run, POPUPS + "PopupChooseAvatar/MainPanel/Body/Avatars/Avatar5");

        Assert.Equal(0, run.Record.selectAvatar);
        Assert.Equal("Win 6 more stages to unlock it", run.World.FindFirst<ToastNotify>(includeInactive: true)!
            .SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
    }

    [Fact]
    public void The_change_model_screen_shows_the_model_in_front_of_the_ui_background_and_a_saved_skin_is_on_disk_at_once()
    {
        using var run = new GameRun(GameRun.WithoutABTests, switches: ["isHasChangeModel=true"]);
        run.Host.StepSeconds(0.5);
        var ui = Pool.Get<UIGroup>()!;
        var hub = Pool.Get<GamePlayGroup>()!;

        Tap(run, MENU + "BtnChangeModel");

        Assert.True(ui.ScreenChangeModel.IsShow);
        Assert.True(hub.UIBackground!.SceneObject.ActiveInHierarchy);
        var list = FrameDrawer.Of(run.World).Build(1080, 1920);
        var commands = list.Commands.ToArray();
        // Hidden renderers are left out. A renderer without a sprite adds a null here, which can't
        // match because the search below accepts only commands with a texture.
        var modelTextures = hub.human!.ListRender.Where(r => r.SceneObject.ActiveInHierarchy).Select(r => r.Sprite?.Texture).ToHashSet();
        int backdrop = Array.FindIndex(commands, c => c.Texture is null && IsStudioColour(c.Color));
        int firstModel = Array.FindIndex(commands, c => c.Texture is Texture t && modelTextures.Contains(t));
        // Commands are drawn in list order, so a later index lies in front. FindIndex gives -1
        // when nothing matches, and both conditions together also reject a missing backdrop or a
        // missing model.
        Assert.True(backdrop >= 0 && firstModel > backdrop, $"UI background at {backdrop}, model from {firstModel}");

        Tap(run, CHANGE_MODEL + "Panel/skin-2");
        Assert.Equal("skin-2", hub.human.CurrentSkin!.Name);
        Tap(run, CHANGE_MODEL + "Panel/SaveBtn");

        Assert.Equal(2, run.RecordOnDisk.skinID);
        Assert.True(ui.ScreenMainMenu.IsShow);
        Assert.False(hub.UIBackground.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Quitting_from_the_settings_inside_a_match_ends_it_through_the_end_of_level_advert_after_the_confirmation()
    {
        using var run = new GameRun(world =>
        {
            // The setup callback takes the place of the plain WithoutABTests argument, so it has
            // to call it itself before adding the recorder.
            GameRun.WithoutABTests(world);
            EventRecorder.AddTo(world);
        });
        run.Host.StepSeconds(0.5);
        var ui = Pool.Get<UIGroup>()!;
        var recorder = run.World.FindFirst<EventRecorder>()!;
        Tap(run, MENU + "BtnSetting");
        Assert.False(ui.Popup.PopupSetting.btnQuit!.SceneObject.ActiveSelf);
        Tap(run, POPUPS + "PopupSetting/MainPanel/BtnClose");

        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        ui.ShowPopup(ui.Popup.PopupSetting);
        // The popup was opened from code, so the wait that Tap would have added is made here.
        run.Host.StepSeconds(0.4);
        Tap(run, POPUPS + "PopupSetting/MainPanel/Body/BtnQuit");
        var confirm = ui.Popup.PopupConfirm;
        Assert.True(confirm.IsShow);
        Assert.Equal(PopupSetting.QUIT_TEXT, confirm.txtContent!.Text);
        // Emptied just before the last tap, so that the advert event found below can only come
        // from the confirmation.
        recorder.Events.Clear();
        Tap(run, POPUPS + "PopupConfirm/MainPanel/Body/BtnOk");

        Assert.Contains((EventList.GamePlay.END_LEVEL_ADS, (object?)PopupSetting.LEVEL_QUIT), recorder.Events);
        Assert.False(ui.Popup.PopupSetting.IsShow);
        Assert.False(confirm.IsShow);
    }

    // The UI background's soft studio colour.
    private static bool IsStudioColour(Color c) =>
        MathF.Abs(c.R - 0xF6 / 255f) < 0.01f && MathF.Abs(c.G - 0xE3 / 255f) < 0.01f && MathF.Abs(c.B - 0xEF / 255f) < 0.01f;
}
