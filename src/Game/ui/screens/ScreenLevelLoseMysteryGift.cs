namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The lose screen of the mystery gift: the plain lose screen's reveal with a needle swinging across a dial of
/// multipliers. Get pays the gold times the multiplier under the needle for a rewarded advert, No Thanks the plain
/// gold; either leads to the mystery-gift screen instead of the end-of-level advert.
/// </summary>
public class ScreenLevelLoseMysteryGift : ScreenLevelLose
{
    public readonly MultiplierOffer multiplier;

    public ScreenLevelLoseMysteryGift() => multiplier = new MultiplierOffer(this);

    protected override void OnStart()
    {
        base.OnStart();
        SetEvent(btnX2, OnGetClick);
    }

    /// <summary>The reward counted and kept pending first, then the plain lose screen's show and reveal, then the needle from where it stopped.</summary>
    public override void Show()
    {
        ShowMystery();
        UpdateGold();
        multiplier.ShowReward();
        base.Show();
        AnimationMultiplier();
    }

    public void AnimationMultiplier() => multiplier.AnimationMultiplier();

    public void OnUpdateMultipiler() => multiplier.OnUpdateMultipiler();

    public void OnGetClick() => multiplier.OnGetClick();

    public override void OnNoThankClick() => multiplier.OnNoThankClick();

    /// <summary>The match's gold is already pending from this screen's own show; the plain show must not add it again.</summary>
    protected override void StorePendingReward()
    {
    }

    protected override void OnAdvertWatched() => multiplier.OnAdvertWatched();

    protected override void OnAdvertNotWatched() => AnimationMultiplier();
}
