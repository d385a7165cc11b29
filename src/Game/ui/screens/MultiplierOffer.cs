using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// What the two mystery-gift result screens share: the needle swinging across the dial, the match's gold and the
/// gold under the needle, Get paying the multiplied gold and No Thanks the plain gold through the coin effect, and
/// the mystery-gift screen after either. The screen it belongs to holds its buttons, labels and advert requests.
/// </summary>
public sealed class MultiplierOffer
{
    public const string TEXT_GET = "GET <size=100><sprite index=0></size> {0}";
    public const float HAND_OVER_DELAY = 1.2f;
    public const int COIN_NUMBER = 10;

    /// <summary>The needle, turned about its local z axis.</summary>
    public Transform? centerMultiplier;

    /// <summary>Seconds of one full swing, left and back.</summary>
    public float time1Turn = 1.5f;

    public Vector3 leftRot = new(0f, 0f, 27f);
    public Vector3 rightRot = new(0f, 0f, -27f);

    /// <summary>The lower bound of the first band.</summary>
    public float minRight = -27f;

    /// <summary>The largest angle on the left side; above it an angle is read from the right.</summary>
    public float maxLeft = 27f;

    /// <summary>Upper band bounds in degrees with their multipliers, walked in this order.</summary>
    public List<KeyValuePair<float, float>> m_pointMultiplier = new(MultiplierDial.DefaultPoints);

    /// <summary>The match's plain gold, whatever the screen's own reveal does with its reward.</summary>
    public int m_addGold;

    /// <summary>Seconds the reward counts up.</summary>
    public float timeShowEff = 0.5f;

    /// <summary>The gold under the needle at its last reading.</summary>
    public int multiGold;

    private readonly ScreenLevelResult m_Screen;

    public MultiplierOffer(ScreenLevelResult screen) => m_Screen = screen;

    private string NeedleId => m_Screen.GetType().Name + ".Needle";

    private string CountId => m_Screen.GetType().Name + ".Multiplied";

    private string HandOverId => m_Screen.GetType().Name + ".MysteryGift";

    /// <summary>The match's gold counted up from nothing and kept pending, saved before anything is paid.</summary>
    public void ShowReward()
    {
        Tweens.Kill(HandOverId);
        m_addGold = _BaseBehaviour.GamePlay.goldReward;
        Count(0, m_addGold, timeShowEff);
        _BaseBehaviour.PlayerData.AddPendingGold(m_addGold);
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>The needle swings from where it is, the dial read at once and at every step.</summary>
    public void AnimationMultiplier()
    {
        if (centerMultiplier is null) return;
        OnUpdateMultipiler();
        MultiplierDial.Swing(centerMultiplier, time1Turn, rightRot.Z, leftRot.Z, NeedleId, OnUpdateMultipiler);
    }

    /// <summary>The gold under the needle and the Get caption that offers it; past the last band the last reading stays.</summary>
    public void OnUpdateMultipiler()
    {
        float angle = centerMultiplier?.LocalRotation ?? 0f;
        if (MultiplierDial.ReadMultiplier(angle, m_pointMultiplier, minRight, maxLeft) is not { } multiplier) return;
        multiGold = MultiplierDial.MultipliedGold(m_addGold, multiplier);
        if (m_Screen.goldAddTextX2 is { } caption) caption.Text = string.Format(CultureInfo.InvariantCulture, TEXT_GET, multiGold);
    }

    /// <summary>
    /// Get: the needle stops where the player tapped, and that reading is what a watched advert pays; the advert is
    /// asked for, and one not watched sets the needle swinging again.
    /// </summary>
    public void OnGetClick()
    {
        if (m_Screen.isClickToNextState || m_Screen.IsAdvertPending) return;
        OnUpdateMultipiler();
        StopNeedle();
        m_Screen.OnX2Click();
    }

    /// <summary>A watched advert: the gold under the needle at the tap kept pending and saved at once, counted up, paid by the coins.</summary>
    public void OnAdvertWatched()
    {
        if (!Continue()) return;
        var services = _BaseBehaviour.Services;
        services?.PushEvent(ResultLevelEvent.RewardAdsXGold());
        m_Screen.btnX2?.SceneObject.SetActive(false);
        m_Screen.btnNoThank?.SceneObject.SetActive(false);
        // A game stopped from here on pays the multiplied gold at its next start.
        _BaseBehaviour.PlayerData.AddPendingGold(multiGold - m_addGold);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        services?.PushEvent(new EarnGold { placement_id = Gold.REWARD_ADS_X_GOLD, earn_gold = m_addGold });
        Count(m_addGold, multiGold, timeShowEff / 2f);
        CoinReward.Fly(multiGold);
        StopNeedle();
        Tweens.DelayedCall(HAND_OVER_DELAY, ShowMysteryGift).SetRealTime().SetId(HandOverId);
    }

    /// <summary>No Thanks: the plain gold paid by the coins and the mystery-gift screen at once; refused while an advert is out.</summary>
    public void OnNoThankClick()
    {
        if (m_Screen.IsAdvertPending || !Continue()) return;
        CoinReward.Fly(m_addGold);
        ShowMysteryGift();
    }

    /// <summary>Stops the needle where it is.</summary>
    public void StopNeedle() => Tweens.Kill(NeedleId);

    /// <summary>Stops the needle and stands it upright again.</summary>
    public void ResetNeedle()
    {
        StopNeedle();
        if (centerMultiplier is not null) centerMultiplier.LocalRotation = 0f;
    }

    /// <summary>The one continue of a show; false when the screen has already paid or left.</summary>
    private bool Continue()
    {
        if (m_Screen.isClickToNextState || !m_Screen.IsShow) return false;
        m_Screen.isClickToNextState = true;
        return true;
    }

    private void ShowMysteryGift()
    {
        m_Screen.Hide();
        var ui = _BaseBehaviour.UI;
        ui.ShowScreen(ui.ScreenMysteryGift);
    }

    /// <summary>The reward in bare whole numbers, from <paramref name="from"/> to <paramref name="to"/>; a new count replaces the last.</summary>
    private void Count(int from, int to, float time)
    {
        Tweens.Kill(CountId);
        m_Screen.CountGold(from, to, time, "{0}").SetId(CountId);
    }
}
