namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The win screen of the mystery gift: the gold won and a needle swinging across a dial of multipliers. Get pays
/// the gold times the multiplier under the needle for a rewarded advert, No Thanks the plain gold; either leads to
/// the mystery-gift screen. None of the plain win screen's reveal runs, and no key is paid.
/// </summary>
public class ScreenLevelWinMysteryGift : ScreenLevelWin
{
    public readonly MultiplierOffer multiplier;

    public ScreenLevelWinMysteryGift() => multiplier = new MultiplierOffer(this);

    protected override void OnStart()
    {
        base.OnStart();
        SetEvent(btnX2, OnGetClick);
    }

    public override void Show()
    {
        ShowMystery();
        BeginShow();
        UpdateGold();
        multiplier.ShowReward();
        AnimationMultiplier();
        btnX2?.SceneObject.SetActive(true);
        // No Thanks is offered from the start too; a first show runs before the screen has listed its hide-on-click buttons.
        btnNoThank?.SceneObject.SetActive(true);
    }

    /// <summary>The needle stops and stands upright again, so every show starts it from the centre.</summary>
    public override void Hide()
    {
        base.Hide();
        multiplier.ResetNeedle();
    }

    public void AnimationMultiplier() => multiplier.AnimationMultiplier();

    public void OnUpdateMultipiler() => multiplier.OnUpdateMultipiler();

    public void OnGetClick() => multiplier.OnGetClick();

    public override void OnNoThankClick() => multiplier.OnNoThankClick();

    protected override void OnAdvertWatched() => multiplier.OnAdvertWatched();

    protected override void OnAdvertNotWatched() => AnimationMultiplier();

    protected override void OnDisable()
    {
        base.OnDisable();
        // Hidden by another screen's show rather than its own hide: the needle stops all the same.
        multiplier.ResetNeedle();
    }
}
