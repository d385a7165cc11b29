using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Flow.Tests;

/// <summary>The built game's dress-up screen played headless by taps on object paths and pointer strokes, as a player would.</summary>
public class DressUpFlowTests
{
    private const string SCREEN = "UIGroup/SafeArea/ScreenInGameV1/AboveBanner/";
    private const string LIST = SCREEN + "MenuChooseRight/ScrollView-";
    private const string DRESS = "DRESS_SAKURA_SUNDRESS";
    private const string LIPSTICK = "LIPSTICK_CLASSIC_RED";

    [Fact]
    public void A_match_is_dressed_by_taps_made_up_with_pen_strokes_previewed_and_submitted()
    {
        // On the default switches: the one-column list of the first dress-up screen.
        using var run = new GameRun(world =>
        {
            EventRecorder.AddTo(world);
            GameRun.WithoutABTests(world);
        });
        var recorder = run.World.FindFirst<EventRecorder>()!;
        var hub = Pool.Get<GamePlayGroup>()!;
        Pool.Get<Game.Data.Game>()!.isHaveDrawMakeUp = true;
        run.Record.listItemCanUse!.AddRange([DRESS, LIPSTICK]);
        EventController.RaiseEvent(EventList.GamePlay.MATCHING);
        hub.themeStat = "glam";
        hub.themeTime = "night";
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        run.Host.StepSeconds(0.6);
        var screen = Pool.Get<UIGroup>()!.ScreenInGame;
        Assert.True(screen.IsShow);

        // The dress list opens first: the owned dress sits among the first cells, the usable ones leading.
        Tap(run, CellPath("Dress", DRESS));
        Assert.True(hub.human!.DictAllItem[DRESS].IsWear);

        // The makeup tab is the last of the strip: the strip is scrolled to its end first.
        screen.scrollDressUp!.SetOffset(Axis.Horizontal, float.MaxValue);
        Tap(run, SCREEN + "MenuDressUp/ScrollDressUp/Content/ItemType-makeup");
        run.Host.StepSeconds(0.4);
        screen.scrollMakeUp!.SetOffset(Axis.Horizontal, float.MaxValue);
        Tap(run, SCREEN + "MenuMakeUp/ScrollMakeUp/Content/ItemType-Lipstick");
        Tap(run, CellPath("Lipstick", LIPSTICK));
        var lipstick = hub.human.DictAllItem[LIPSTICK];
        Assert.True(lipstick.IsWear);
        Assert.True(screen.drawMakeUp!.SceneObject.ActiveInHierarchy);
        Assert.True(lipstick.IsFailDraw);

        DrawOver(run, screen.drawMakeUp, lipstick);
        Assert.True(lipstick.IsMakeUpComplete, $"the lips are {lipstick.Drawer!.PercentComplete}% drawn");
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.DRAW_MAKE_UP_DONE);

        Tap(run, SCREEN + "BtnPreview");
        run.Host.StepSeconds(0.6);
        Assert.True(hub.playerScore > 0);
        recorder.Events.Clear();
        Tap(run, SCREEN + "MenuPreview/BtnSubmitLook");

        Assert.Equal(1, recorder.Events.Count(e => e.Name == EventList.GamePlay.WAIT_OPPONENT));
        Assert.Equal([DRESS, LIPSTICK], run.Record.lastItemWear!.Order());
    }

    /// <summary>The path of the cell that shows an item, scrolling the list until the cell is in sight.</summary>
    private static string CellPath(string type, string item)
    {
        var list = Pool.Get<ScreenInGame>()!.GetSingleCreate<ItemsScrollView>(type)!;
        int index = list.listItem.FindIndex(1, i => i.Name == item);
        Assert.True(index > 0, item + " is not in the " + type + " list");
        list.scroller!.JumpToDataIndex(index);
        return LIST + type + "/Content/Cell " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Tap(GameRun run, string path) => Assert.True(run.Host.Tap(path), "could not tap " + path);

    /// <summary>
    /// Presses the pen on its tray, then moves the finger so the pen's tip sweeps the lips row by row, as a player
    /// drags it over the face, and lifts it.
    /// </summary>
    private static void DrawOver(GameRun run, DrawMakeUp pen, Item lipstick)
    {
        var input = run.World.Input;
        var tray = (RectTransform)pen.Transform;
        var press = tray.LocalToScreen(tray.Rect.Center);
        input.InjectPointerDown(press);
        run.Host.StepFrame();
        var tip = new Vector2(pen.GetDrawTipScreenPos().X, pen.GetDrawTipScreenPos().Y);
        var offset = tip - press;
        var camera = Pool.Get<GamePlayGroup>()!.MainCamera!;
        var bounds = lipstick.Render!.Bounds;
        float step = lipstick.Drawer!.radius * 0.5f;
        for (int pass = 0; pass < 3 && !lipstick.Drawer.IsDrawComplete(); pass++)
        {
            for (float y = bounds.Y; y <= bounds.YMax; y += step)
            {
                for (float x = bounds.X; x <= bounds.XMax; x += step)
                {
                    input.InjectPointerMove(camera.WorldToScreen(new Vector3(x, y, 0f)) - offset);
                    run.Host.StepFrame();
                }
            }
        }
        input.InjectPointerUp(input.PointerPosition);
        run.Host.StepFrame();
    }
}
