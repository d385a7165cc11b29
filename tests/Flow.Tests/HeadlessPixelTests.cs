/*
 * Starts the whole game headless, waits for its pictures to load and checks which ones hold pixels
 * in memory. Sprites with a SpriteDrawer must be readable, while the other sprites and the loaded
 * backgrounds must hold none.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Flow.Tests;

/// <summary>What the whole game decodes when it starts with nothing to draw on.</summary>
public sealed class HeadlessPixelTests
{
    /// <summary>
    /// Frames are stepped until no load is pending, since a texture still loading could pass as one
    /// without pixels. The NotEmpty checks matter because Assert.All passes on an empty list.
    /// </summary>
    [Fact]
    public void AHeadlessStartDecodesOnlyThePicturesThatMasksAreCutFrom()
    {
        using var run = new GameRun();
        while (AssetStore.Shared.PendingLoads > 0) run.Host.StepFrame();

        var pictures = run.World.FindAll<SpriteRenderer>(includeInactive: true).Where(render => render.Sprite is not null).ToList();
        var masked = pictures.Where(render => render.SceneObject.GetComponent<SpriteDrawer>() is not null).ToList();
        var others = pictures.Except(masked).ToList();
        var styles = Pool.Get<GamePlayGroup>()!.bgLoader!.listLoaded;

        Assert.NotEmpty(masked);
        Assert.All(masked, render => Assert.True(render.Sprite!.Texture.IsReadable, render.Name));
        Assert.NotEmpty(others);
        Assert.All(others, render => Assert.False(render.Sprite!.Texture.HasPixels, render.Name));
        Assert.Equal(8, styles.Count);
        Assert.All(styles, sprite => Assert.False(sprite.Texture.HasPixels, sprite.Name));
    }
}
