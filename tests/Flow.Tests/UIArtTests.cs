/*
 * Checks how UIKit.Panel dresses a panel with a picture obtained through UIArt, once from an empty
 * asset folder and once from the shared store. Both tests create a HeadlessHost before any scene
 * object, then read the finished panel's sprite, colour and border.
 */
using StyleDuel.Engine;
using StyleDuel.Scene.UI;

namespace StyleDuel.Flow.Tests;

public class UIArtTests
{
    [Fact]
    public void A_missing_ui_picture_is_said_once_and_its_panel_draws_in_the_plain_colour()
    {
        var folder = Directory.CreateTempSubdirectory("ui-art");
        var warnings = new List<string>();
        Log.MessageLogged += entry =>
        {
            if (entry.Type == LogType.Warning) warnings.Add(entry.Condition);
        };
        try
        {
            _ = new HeadlessHost();
            var art = new UIArt(new AssetStore(folder.FullName));
            var parent = SceneObject.Create<Engine.UI.RectTransform>("Canvas").Transform;

            var first = UIKit.Panel("First", parent, art, "Panels/panel", UIPalette.Pink);
            // Both panels ask for the same absent picture but pass different colours, so one
            // matching warning shows the miss is reported per picture, while each panel keeps its
            // own colour.
            var second = UIKit.Panel("Second", parent, art, "Panels/panel", UIPalette.Sky);

            Assert.Null(first.Sprite);
            Assert.Equal(UIPalette.Pink, first.Color);
            Assert.Equal(UIPalette.Sky, second.Color);
            Assert.Single(warnings, w => w.Contains("Resources/UI/Panels/panel.png", StringComparison.Ordinal));
        }
        finally
        {
            // The log event is static and outlives the test, so this cleanup runs even when an
            // assertion fails.
            Log.Reset();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_shipped_kit_picture_loads_sliced_with_its_borders()
    {
        _ = new HeadlessHost();
        var art = new UIArt(AssetStore.Shared);
        var parent = SceneObject.Create<Engine.UI.RectTransform>("Canvas").Transform;

        var panel = UIKit.Panel("Panel", parent, art, "Panels/popup-frame", UIPalette.Pink);

        Assert.NotNull(panel.Sprite);
        Assert.Equal(Engine.UI.ImageType.Sliced, panel.Type);
        Assert.Equal(new System.Numerics.Vector4(96, 100, 96, 96), panel.Border);
        // The pink passed in is only the fallback: with a sprite present the panel is white,
        // leaving the picture untinted.
        Assert.Equal(Color.White, panel.Color);
    }
}
