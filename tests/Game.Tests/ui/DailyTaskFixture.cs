/*
 * Puts the daily-task screen into a main menu built in code, with a small task table of its own.
 * The constructor lets `MainMenuFixture` do the building and passes it two callbacks, one for the
 * configuration and one, `Wire`, for the screen's parts. A test shows the screen, moves the
 * player's counters, often with `CompleteEveryTask`, claims rows and reads the labels with
 * `Number`. The UI world, the player and the game switches belong to the menu fixture and are only
 * passed on here.
 */
using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// The main menu's layout with the daily-task screen wired as the scene wires it (three rows, the bonus area, the
/// countdown), a small task table, and coins that really fly before they pay. The caller puts a fixed clock in
/// place first, so days and midnight are the test's.
/// </summary>
internal sealed class DailyTaskFixture : IDisposable
{
    /// <summary>
    /// The bonus for finishing all the tasks. Its gold differs from every task's reward and its id
    /// from every task id in `Table`, so neither can be mistaken for a single task's.
    /// </summary>
    public const int BONUS = 500;
    public const int BONUS_ID = 1000;

    public readonly MainMenuFixture Menu;

    public DailyTaskFixture()
    {
        // The task table goes into the pool from inside the menu's construction, not after it, so
        // it is in place for what the menu builds afterwards.
        Menu = new MainMenuFixture(ui => Pool.Set(new GameConfig { listDailyTaskConfig = [Table()] }), Wire);
        Ui.FlyingCoins();
        // Switches the daily tasks on for the game; without it the menu has no daily-task tab.
        Game.isHaveDailyTask = true;
    }

    public UIFixture Ui => Menu.Ui;

    public PlayerSecret Player => Ui.Player;

    public Data.Game Game => Ui.Game;

    /// <summary>
    /// Looked up in the pool at each use. The screen is registered there by the menu's
    /// construction, so this holds once the constructor is done.
    /// </summary>
    public ScreenDailyTask Screen => Pool.Get<ScreenDailyTask>()!;

    public DailyTaskView Row(int i) => Screen.listTaskView[i];

    /// <summary>Easy tasks of five kinds, each counted by a counter the test can move; hard tasks of three.</summary>
    public static DailyTaskConfig Table() => new()
    {
        poolEasy =
        [
            Row("Play", 101, 2, 60), Row("Win", 102, 1, 70), Row("Play Glam", 103, 1, 50),
            Row("Makeup", 104, 2, 60), Row("Play Beach", 105, 1, 50),
        ],
        poolHard = [Row("Win", 201, 3, 150), Row("Chest", 202, 1, 180), Row("Play", 203, 5, 150)],
        rewardAllTask = BONUS,
        idRewardAllTask = BONUS_ID,
    };

    /// <summary>Moves every counter a task can read far enough to complete it.</summary>
    public void CompleteEveryTask()
    {
        // The largest count in `Table` is 5, so adding 10 finishes any task that reads these
        // totals, also when its progress is measured from an earlier value of the total.
        Player.totalGames += 10;
        Player.totalWins += 10;
        Player.totalChest += 10;
        Player.totalMakeup += 10;
        // Matches of one style are recorded one call at a time, hence ten calls for each. The two
        // styles are those of the "Play Glam" and "Play Beach" tasks.
        foreach (var style in new[] { "glam", "beach" })
            for (int i = 0; i < 10; i++) Player.SetMatchCount(style);
    }

    public void Show() => Menu.Group.ShowScreen(Screen);

    /// <summary>
    /// Presses the row's claim button. The coins fly before they pay, so time has to be stepped
    /// before the gold is complete.
    /// </summary>
    public void Claim(int row) => Row(row).btnClaim!.OnClick.Invoke();

    /// <summary>
    /// Accepts a plain whole number. A label with other text, or with a thousands separator, throws
    /// instead of giving a wrong value.
    /// </summary>
    public static int Number(TextLabel label) => int.Parse(label.Text, CultureInfo.InvariantCulture);

    public void Dispose() => Menu.Dispose();

    /// <summary>
    /// Makes a row of the task table; the overload with one number gives the view on the screen
    /// instead.
    /// </summary>
    private static DailyTaskData Row(string kind, int id, int count, int gold) =>
        new() { codeName = kind, id = id, count = count, rewardAmount = gold };

    /// <summary>
    /// Fills the references that the scene would otherwise supply, in the places where the screen
    /// and its rows read them.
    /// </summary>
    private static void Wire(ScreenDailyTask screen)
    {
        var root = screen.Transform;
        screen.btnClose = UIFixture.AddButton(root, "BtnClose");
        screen.iconAvatar = UIFixture.AddChild<Image>(root, "Avatar");
        screen.goldText = UIFixture.AddChild<TextLabel>(root, "Gold");
        screen.textTime = UIFixture.AddChild<TextLabel>(root, "Time");
        screen.textGoldReward = UIFixture.AddChild<TextLabel>(root, "BonusGold");
        screen.progressText = UIFixture.AddChild<TextLabel>(root, "BonusProgress");
        screen.progressFillImage = UIFixture.AddChild<Image>(root, "BonusFill");
        // A bar shows progress through its fill amount, which has an effect only on an image of
        // the filled type. The rows' bars below need the same.
        screen.progressFillImage.Type = ImageType.Filled;
        screen.btnAllTaskReward = UIFixture.AddButton(root, "BtnBonus");
        screen.effectRewardAllTask = SceneObject.Create<RectTransform>("BonusEffect", root);
        screen.allTaskRewardTick = SceneObject.Create<RectTransform>("BonusTick", root);
        screen.textNewTaskObj = SceneObject.Create<RectTransform>("NewTasks", root);
        for (int i = 0; i < 3; i++)
        {
            // Rows are added in order, so `Row(0)` is the object "Task0". The bar and its text
            // hang under the progress object and go with it when it is hidden, while the claim
            // button, the tick and the claimed mark hang on the row and can be switched one by
            // one.
            var row = SceneObject.Create<RectTransform>("Task" + i, root).AddComponent<DailyTaskView>();
            row.textTaskInfo = UIFixture.AddChild<TextLabel>(row.Transform, "Info");
            row.textGoldReward = UIFixture.AddChild<TextLabel>(row.Transform, "Gold");
            row.progressObj = SceneObject.Create<RectTransform>("Progress", row.Transform);
            row.progressFillImage = UIFixture.AddChild<Image>(row.progressObj.Transform, "Fill");
            row.progressFillImage.Type = ImageType.Filled;
            row.textProgress = UIFixture.AddChild<TextLabel>(row.progressObj.Transform, "Text");
            row.btnClaim = UIFixture.AddButton(row.Transform, "BtnClaim");
            row.claimedTickObj = SceneObject.Create<RectTransform>("Tick", row.Transform);
            row.claimedObj = SceneObject.Create<RectTransform>("Claimed", row.Transform);
            screen.listTaskView.Add(row);
        }
    }

}
