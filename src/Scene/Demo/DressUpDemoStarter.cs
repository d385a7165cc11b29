using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.Demo;

/// <summary>Opens a match on the demo's theme at the first frame after the game has started, then removes itself.</summary>
public sealed class DressUpDemoStarter : Behaviour
{
    public string themeStat = ModelDemoScene.THEME_STAT;
    public string themeTime = ModelDemoScene.THEME_TIME;

    protected override void OnFrame()
    {
        // The game opens on the main menu first; the match starts from there, as a player's would.
        if (EventController.Instance is null || Pool.Get<UIGroup>()?.ScreenMainMenu.IsShow != true) return;
        EventController.RaiseEvent(EventList.GamePlay.MATCHING);
        var hub = Pool.Get<GamePlayGroup>()!;
        hub.themeStat = themeStat;
        hub.themeTime = themeTime;
        Pool.Get<BackgroundGroup>()!.ShowIngameBG(themeStat, themeTime);
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        SceneObject.Destroy();
    }
}
