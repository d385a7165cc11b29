using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;
using static StyleDuel.Flow.Tests.MatchSteps;

namespace StyleDuel.Flow.Tests;

/// <summary>A match on the mystery-gift switch: the multiplier result screen, its rewarded advert, the mystery gift and back.</summary>
public class MultiplierFlowTests
{
    [Fact]
    public void Get_pays_the_multiplier_under_the_needle_at_the_tap_while_No_Thanks_waits_and_the_gift_s_meter_is_saved()
    {
        using var run = new GameRun(world =>
        {
            GameRun.WithoutABTests(world);
            EventRecorder.AddTo(world);
        }, switches: ["isMysteryGift=true"]);
        PlayToDressUp(run);
        DressByTapsAndSubmit(run, "Dress", "Shoes", "Necklace", "Earrings", "Bag", "Accessories", "Glasses", "Hairstyle");
        StepUntil(run, () => UI.ScreenLevelWinMysteryGift.IsShow || UI.ScreenLevelLoseMysteryGift.IsShow, 60, "the multiplier result screen");
        bool isWin = UI.ScreenLevelWinMysteryGift.IsShow;
        ScreenLevelResult result = isWin ? UI.ScreenLevelWinMysteryGift : UI.ScreenLevelLoseMysteryGift;
        var offer = isWin ? UI.ScreenLevelWinMysteryGift.multiplier : UI.ScreenLevelLoseMysteryGift.multiplier;
        StepUntil(run, () => result.btnNoThank!.SceneObject.ActiveInHierarchy, 6, "No Thanks");
        var before = run.RecordOnDisk;
        int reward = offer.m_addGold;
        string screen = result.SceneObject.Name + "/MainPanel/";

        Tap(run, screen + "BtnX2");
        Assert.True(result.IsAdvertPending);
        float tapped = offer.centerMultiplier!.LocalRotation;
        int offered = offer.multiGold;
        // A tap on No Thanks while the advert is out does nothing; with nobody at the window it is watched to the end.
        run.Host.Tap(UI.Name + "/SafeArea/" + screen + "BtnNoThank");
        StepUntil(run, () => !result.IsAdvertPending, 30, "the advert's answer");

        // The needle stood still through the advert, and what it read at the tap is what is paid.
        float multiplier = MultiplierDial.ReadMultiplier(tapped, MultiplierDial.DefaultPoints, -27f, 27f)!.Value;
        Assert.Equal(MultiplierDial.MultipliedGold(reward, multiplier), offered);
        Assert.Equal(tapped, offer.centerMultiplier.LocalRotation);
        Assert.True(offered > reward, $"{reward} gold offered as {offered}");
        Assert.Equal(offered, run.RecordOnDisk.pendingAddGold);
        var gift = UI.ScreenMysteryGift;
        StepUntil(run, () => gift.IsShow, 3, "the mystery gift");
        // The coins land and a win's share of the meter rises.
        run.Host.StepSeconds(1.5);

        var paid = run.RecordOnDisk;
        Assert.Equal((before.gold + offered, 0), (paid.gold, paid.pendingAddGold));
        Assert.Equal(before.percentMysteryItem + (isWin ? 20 : 0), paid.percentMysteryItem);
        Assert.False(string.IsNullOrEmpty(paid.mysteryItem));
        Assert.Equal((before.totalKeys, 0), (paid.totalKeys, paid.pendingAddKeyNew));

        Tap(run, "ScreenMysteryGift/NoThanksButton");
        WaitForMenu(run);
        run.Restart();
        Assert.Equal((paid.gold, paid.percentMysteryItem, paid.mysteryItem), (run.Record.gold, run.Record.percentMysteryItem, run.Record.mysteryItem));
    }
}
